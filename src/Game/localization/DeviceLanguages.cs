using KnockoutLeague.Engine;
using KnockoutLeague.Game;

namespace LocalizeSpace;

/// <summary>The device's language and the dictionary's mapping from device languages to language codes.</summary>
public static class DeviceLanguages
{
    /// <summary>When set, the language the device reports (tests).</summary>
    public static DeviceLanguage? Override { get => GameSession.Current.LanguageOverride; set => GameSession.Current.LanguageOverride = value; }

    /// <summary>The device's language (the command line may override it), or <see cref="Override"/> in tests.</summary>
    public static DeviceLanguage Current() => Override ?? Device.Language;

    /// <summary>The dictionary's code for a device language; every language without its own code maps to "EN".</summary>
    public static string CodeOf(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => "ZH",
        DeviceLanguage.Danish => "DA",
        DeviceLanguage.Faroese => "FO",
        DeviceLanguage.French => "FR",
        DeviceLanguage.German => "DE",
        DeviceLanguage.Italian => "IT",
        DeviceLanguage.Japanese => "JA",
        DeviceLanguage.Korean => "KO",
        DeviceLanguage.Norwegian => "NB",
        DeviceLanguage.Polish => "PL",
        DeviceLanguage.Portuguese => "PT",
        DeviceLanguage.Russian => "RU",
        DeviceLanguage.Spanish => "ES",
        DeviceLanguage.Turkish => "TR",
        _ => "EN",
    };
}
