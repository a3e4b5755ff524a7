using System.Globalization;

namespace KnockoutLeague.Engine;

/// <summary>
/// Upper-casing for display, the same on every machine whatever its culture: by the rules of the language the texts
/// are in (<see cref="Culture"/>, per runtime), else the invariant ones.
/// </summary>
public static class TextCase
{
    private static readonly RuntimeLocal<CultureInfo?> CultureLocal = new();

    /// <summary>
    /// The language whose letter-case rules texts follow (Turkish capitalises i as İ), or null for the invariant
    /// rules. Set when the shown language changes; without a runtime the invariant rules apply.
    /// </summary>
    public static CultureInfo? Culture
    {
        get => EngineRuntime.CurrentOrNull == null ? null : CultureLocal.Value;
        set => CultureLocal.Value = value;
    }

    /// <summary>
    /// The text in capitals; the sharp s, which has no single-letter capital in common use, becomes "SS"
    /// ("Größe" → "GRÖSSE"), and the dotless i becomes I ("Saldırı" → "SALDIRI"), as it does in Turkish.
    /// </summary>
    public static string Upper(string text)
    {
        var culture = Culture;
        var upper = culture == null ? text.ToUpperInvariant() : text.ToUpper(culture);
        if (upper.Contains('ß')) upper = upper.Replace("ß", "SS", StringComparison.Ordinal);
        return upper.Contains('ı') ? upper.Replace('ı', 'I') : upper;
    }

    /// <summary>The text in small letters, by the same rules.</summary>
    public static string Lower(string text)
    {
        var culture = Culture;
        return culture == null ? text.ToLowerInvariant() : text.ToLower(culture);
    }
}
