using System.Globalization;

namespace KnockoutLeague.Engine;

/// <summary>Translates between <see cref="DeviceLanguage"/>, English language names and ISO 639-1 codes.</summary>
public static class LanguageNames
{
    private static readonly Dictionary<DeviceLanguage, string> Codes = new()
    {
        [DeviceLanguage.Afrikaans] = "af", [DeviceLanguage.Arabic] = "ar", [DeviceLanguage.Basque] = "eu",
        [DeviceLanguage.Belarusian] = "be", [DeviceLanguage.Bulgarian] = "bg", [DeviceLanguage.Catalan] = "ca",
        [DeviceLanguage.Chinese] = "zh", [DeviceLanguage.ChineseSimplified] = "zh", [DeviceLanguage.ChineseTraditional] = "zh",
        [DeviceLanguage.Czech] = "cs", [DeviceLanguage.Danish] = "da", [DeviceLanguage.Dutch] = "nl",
        [DeviceLanguage.English] = "en", [DeviceLanguage.Estonian] = "et", [DeviceLanguage.Faroese] = "fo",
        [DeviceLanguage.Finnish] = "fi", [DeviceLanguage.French] = "fr", [DeviceLanguage.German] = "de",
        [DeviceLanguage.Greek] = "el", [DeviceLanguage.Hebrew] = "he", [DeviceLanguage.Hindi] = "hi",
        [DeviceLanguage.Hungarian] = "hu", [DeviceLanguage.Icelandic] = "is", [DeviceLanguage.Indonesian] = "id",
        [DeviceLanguage.Italian] = "it", [DeviceLanguage.Japanese] = "ja", [DeviceLanguage.Korean] = "ko",
        [DeviceLanguage.Latvian] = "lv", [DeviceLanguage.Lithuanian] = "lt", [DeviceLanguage.Norwegian] = "nb",
        [DeviceLanguage.Polish] = "pl", [DeviceLanguage.Portuguese] = "pt", [DeviceLanguage.Romanian] = "ro",
        [DeviceLanguage.Russian] = "ru", [DeviceLanguage.SerboCroatian] = "sh", [DeviceLanguage.Slovak] = "sk",
        [DeviceLanguage.Slovenian] = "sl", [DeviceLanguage.Spanish] = "es", [DeviceLanguage.Swedish] = "sv",
        [DeviceLanguage.Thai] = "th", [DeviceLanguage.Turkish] = "tr", [DeviceLanguage.Ukrainian] = "uk",
        [DeviceLanguage.Vietnamese] = "vi",
    };

    // Codes that name the same language as another one (old ISO codes, the Norwegian and Serbo-Croatian variants).
    private static readonly Dictionary<string, DeviceLanguage> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["no"] = DeviceLanguage.Norwegian, ["nn"] = DeviceLanguage.Norwegian, ["iw"] = DeviceLanguage.Hebrew,
        ["in"] = DeviceLanguage.Indonesian, ["sr"] = DeviceLanguage.SerboCroatian, ["hr"] = DeviceLanguage.SerboCroatian,
        ["bs"] = DeviceLanguage.SerboCroatian,
    };

    private static readonly string[] TraditionalChinese = { "hant", "tw", "hk", "mo" };

    /// <summary>The two-letter code of a language ("ru"); empty for <see cref="DeviceLanguage.Unknown"/>.</summary>
    public static string CodeOf(DeviceLanguage language) => Codes.TryGetValue(language, out var code) ? code : string.Empty;

    /// <summary>The English name of a language ("Russian").</summary>
    public static string NameOf(DeviceLanguage language) => language.ToString();

    /// <summary>
    /// Reads an English name ("Russian", any letter case) or a culture code ("ru", "RU", "pt-BR", "zh_TW"); null when
    /// it is neither. Chinese codes give the simplified or traditional variant by their script or region.
    /// </summary>
    public static DeviceLanguage? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        if (text.All(char.IsLetter) && Enum.TryParse<DeviceLanguage>(text, ignoreCase: true, out var named)
            && named != DeviceLanguage.Unknown)
            return named;

        var parts = text.Split('-', '_', '.');
        var code = parts[0].ToLowerInvariant();
        if (code == "zh")
            return parts.Skip(1).Any(p => TraditionalChinese.Contains(p.ToLowerInvariant()))
                ? DeviceLanguage.ChineseTraditional
                : DeviceLanguage.ChineseSimplified;
        if (Aliases.TryGetValue(code, out var alias)) return alias;
        foreach (var pair in Codes)
            if (pair.Value == code) return pair.Key;
        return null;
    }

    /// <summary>The language of a culture; the invariant culture (LANG=C and the like) counts as English.</summary>
    public static DeviceLanguage FromCulture(CultureInfo culture)
    {
        if (culture.Name.Length == 0) return DeviceLanguage.English;
        return Parse(culture.Name) ?? DeviceLanguage.Unknown;
    }
}
