namespace KnockoutLeague.Engine.Raylib;

/// <summary>The code points the game's texts need; fonts load the ones they have.</summary>
internal static class GlyphRanges
{
    private static readonly (int First, int Last)[] Ranges =
    {
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 supplement
        (0x0100, 0x017F), // Latin extended-A
        (0x0180, 0x024F), // Latin extended-B
        (0x0370, 0x03FF), // Greek
        (0x0400, 0x04FF), // Cyrillic
        (0x0500, 0x052F), // Cyrillic supplement
        (0x2010, 0x205E), // General punctuation: dashes, quotes, bullets, ellipsis
        (0x20A0, 0x20BF), // Currency signs
        (0x2100, 0x214F), // Letterlike symbols (numero sign, trade mark)
        (0x2190, 0x21FF), // Arrows
        (0x25A0, 0x25FF), // Geometric shapes
    };

    /// <summary>The character drawn for code points a font lacks.</summary>
    public const int Replacement = '?';

    /// <summary>Every wanted code point, ascending.</summary>
    public static int[] All()
    {
        var list = new List<int>(1400);
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++) list.Add(c);
        return list.ToArray();
    }
}
