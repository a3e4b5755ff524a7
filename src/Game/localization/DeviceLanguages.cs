using System.Globalization;
using KnockoutLeague.Engine;

namespace LocalizeSpace;

/// <summary>The device's language and the dictionary's mapping from device languages to language codes.</summary>
public static class DeviceLanguages
{
    /// <summary>When set, the language the device reports (tests).</summary>
    public static DeviceLanguage? Override { get; set; }

    /// <summary>The device's language: the command-line override, else the user's culture.</summary>
    public static DeviceLanguage Current()
    {
        if (Override is { } forced) return forced;
        var code = EngineRuntime.CurrentOrNull?.Options.Language;
        if (string.IsNullOrWhiteSpace(code)) code = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return FromCode(code);
    }

    /// <summary>The device language a two-letter (ISO 639-1) code stands for; unknown codes give Unknown.</summary>
    public static DeviceLanguage FromCode(string code) => code.Trim().ToLowerInvariant() switch
    {
        "af" => DeviceLanguage.Afrikaans, "ar" => DeviceLanguage.Arabic, "eu" => DeviceLanguage.Basque,
        "be" => DeviceLanguage.Belarusian, "bg" => DeviceLanguage.Bulgarian, "ca" => DeviceLanguage.Catalan,
        "zh" => DeviceLanguage.Chinese, "cs" => DeviceLanguage.Czech, "da" => DeviceLanguage.Danish,
        "nl" => DeviceLanguage.Dutch, "en" => DeviceLanguage.English, "et" => DeviceLanguage.Estonian,
        "fo" => DeviceLanguage.Faroese, "fi" => DeviceLanguage.Finnish, "fr" => DeviceLanguage.French,
        "de" => DeviceLanguage.German, "el" => DeviceLanguage.Greek, "he" => DeviceLanguage.Hebrew,
        "hu" => DeviceLanguage.Hungarian, "is" => DeviceLanguage.Icelandic, "id" => DeviceLanguage.Indonesian,
        "it" => DeviceLanguage.Italian, "ja" => DeviceLanguage.Japanese, "ko" => DeviceLanguage.Korean,
        "lv" => DeviceLanguage.Latvian, "lt" => DeviceLanguage.Lithuanian,
        "nb" or "nn" or "no" => DeviceLanguage.Norwegian, "pl" => DeviceLanguage.Polish,
        "pt" => DeviceLanguage.Portuguese, "ro" => DeviceLanguage.Romanian, "ru" => DeviceLanguage.Russian,
        "sh" or "sr" or "hr" => DeviceLanguage.SerboCroatian, "sk" => DeviceLanguage.Slovak,
        "sl" => DeviceLanguage.Slovenian, "es" => DeviceLanguage.Spanish, "sv" => DeviceLanguage.Swedish,
        "th" => DeviceLanguage.Thai, "tr" => DeviceLanguage.Turkish, "uk" => DeviceLanguage.Ukrainian,
        "vi" => DeviceLanguage.Vietnamese,
        _ => DeviceLanguage.Unknown,
    };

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
