namespace KnockoutLeague.Engine;

/// <summary>Upper-casing for display, the same on every machine whatever its culture.</summary>
public static class TextCase
{
    /// <summary>
    /// The text in capitals; the sharp s, which has no single-letter capital in common use, becomes "SS"
    /// ("Größe" → "GRÖSSE"), and the dotless i, which invariant casing leaves small, becomes I ("Saldırı" →
    /// "SALDIRI").
    /// </summary>
    public static string Upper(string text)
    {
        var upper = text.ToUpperInvariant();
        if (upper.Contains('ß')) upper = upper.Replace("ß", "SS", StringComparison.Ordinal);
        return upper.Contains('ı') ? upper.Replace('ı', 'I') : upper;
    }
}
