namespace KnockoutLeague.Engine;

/// <summary>Upper-casing for display, the same on every machine whatever its culture.</summary>
public static class TextCase
{
    /// <summary>
    /// The text in capitals; the sharp s, which has no single-letter capital in common use, becomes "SS"
    /// ("Größe" → "GRÖSSE").
    /// </summary>
    public static string Upper(string text)
    {
        var upper = text.ToUpperInvariant();
        return upper.Contains('ß') ? upper.Replace("ß", "SS", StringComparison.Ordinal) : upper;
    }
}
