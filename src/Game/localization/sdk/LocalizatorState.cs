using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Localization.Sdk;

/// <summary>
/// What the SDK string table (<see cref="Localizator"/>) holds, owned by one engine runtime: a new runtime starts with
/// an empty, uninitialised table.
/// </summary>
internal sealed class LocalizatorState
{
    /// <summary>The table of the current runtime, one of its services (made on first use).</summary>
    public static LocalizatorState Current => EngineRuntime.Current.Services.GetOrAdd(static () => new LocalizatorState());

    public bool IsInited;
    public Action OnInited = delegate { };
    public Dictionary<string, Dictionary<DeviceLanguage, string>>? Strings;
    public Dictionary<string, DeviceLanguage>? LanguageTags;
    public DeviceLanguage[]? Languages;
    public DeviceLanguage DefaultLanguage = DeviceLanguage.English;
    public bool DefLangLoaded;
    public DeviceLanguage DebugLanguage = DeviceLanguage.Afrikaans;
    public bool DebugMode = true;
    // The language the player chose in the options; lookups without a language follow it instead of the device.
    public DeviceLanguage? ChosenLanguage;
    // Keys already reported missing since the last Init: each is logged once, not at every look-up.
    public readonly HashSet<string> ReportedMissing = new(StringComparer.Ordinal);
}
