using KnockoutLeague.Engine;

namespace LocalizeSpace;

/// <summary>
/// The player's language: one of the eight the game ships, chosen in the options and kept in the preference store.
/// Both text tables follow it at once: the game's dictionary loads its words (and tells every text that shows one) and
/// the SDK string table answers in it. Without a stored choice both follow the device's language.
/// </summary>
public static class LanguageChoice
{
    /// <summary>The preference key of the chosen language's code.</summary>
    public const string PreferenceKey = "Language";

    /// <summary>The languages on offer, in the order of the language list, each by its own name.</summary>
    public static readonly IReadOnlyList<LanguageOption> Options = Array.AsReadOnly(new LanguageOption[]
    {
        new("EN", DeviceLanguage.English, "English"),
        new("RU", DeviceLanguage.Russian, "Русский"),
        new("DE", DeviceLanguage.German, "Deutsch"),
        new("ES", DeviceLanguage.Spanish, "Español"),
        new("FR", DeviceLanguage.French, "Français"),
        new("IT", DeviceLanguage.Italian, "Italiano"),
        new("PT", DeviceLanguage.Portuguese, "Português"),
        new("TR", DeviceLanguage.Turkish, "Türkçe"),
    });

    /// <summary>The stored choice, or null when the player has not chosen (or the stored code is not on offer, logged).</summary>
    public static LanguageOption? Stored
    {
        get
        {
            if (!Preferences.HasKey(PreferenceKey)) return null;
            var code = Preferences.GetString(PreferenceKey, "");
            var option = Find(code);
            if (option == null) Log.Warning("Stored language '" + code + "' is not one of the game's; the device's language is used");
            return option;
        }
    }

    /// <summary>The option of <paramref name="code"/> (exact, as in the language list), or null.</summary>
    public static LanguageOption? Find(string code) => Options.FirstOrDefault(o => o.Code == code);

    /// <summary>The language shown now: the game dictionary's current code, else the stored choice, else English.</summary>
    public static LanguageOption Current =>
        (Localizator.Instance is { IsInited: true } dictionary ? Find(dictionary.CurrentLanguage) : null) ?? Stored ?? Options[0];

    /// <summary>Hands the stored choice to the SDK string table; called once when the game's scene is built.</summary>
    public static void Restore() => global::Localizator.SetLanguage(Stored?.Language);

    /// <summary>
    /// Makes <paramref name="option"/> the player's language: stores it, has the dictionary load its words (every text
    /// that shows a word refreshes) and the SDK string table answer in it.
    /// </summary>
    public static void Choose(LanguageOption option)
    {
        Preferences.SetString(PreferenceKey, option.Code);
        Preferences.Save();
        Log.Info("Language chosen: " + option.Code + " (" + option.OwnName + ")");
        global::Localizator.SetLanguage(option.Language);
        Localizator.Instance?.SetLanguage(option.Code);
    }

    /// <summary>The option <paramref name="step"/> places after the current one, round the list.</summary>
    public static LanguageOption Next(int step)
    {
        var i = Options.ToList().IndexOf(Current);
        var n = Options.Count;
        return Options[((i + step) % n + n) % n];
    }
}
