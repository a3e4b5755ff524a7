namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The Unicode blocks the game's texts draw from (Latin with Latin-1 and extended-A, Cyrillic, general punctuation,
/// a few signs; then further blocks a font may have). A font raster holds whole blocks, added when a text first
/// uses one of their characters.
/// </summary>
internal static class GlyphRanges
{
    private static readonly (int First, int Last)[] CoreRanges =
    {
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1 supplement
        (0x0100, 0x017F), // Latin extended-A
        (0x0400, 0x045F), // Cyrillic: the letters of the Cyrillic alphabets in use
        (0x0490, 0x04FF), // Cyrillic: letters with descenders and hooks
        (0x2010, 0x205E), // General punctuation: dashes, quotes, bullets, ellipsis
        (0x20AC, 0x20AC), // Euro sign
        (0x20BD, 0x20BD), // Rouble sign
        (0x2116, 0x2116), // Numero sign
        (0x2122, 0x2122), // Trade mark sign
    };

    private static readonly (int First, int Last)[] ExtendedRanges =
    {
        (0x0180, 0x024F), // Latin extended-B
        (0x0370, 0x03FF), // Greek
        (0x0460, 0x048F), // Historic Cyrillic letters and combining marks
        (0x0500, 0x052F), // Cyrillic supplement
        (0x20A0, 0x20BF), // Currency signs
        (0x2100, 0x214F), // Letterlike symbols
        (0x2190, 0x21FF), // Arrows
        (0x25A0, 0x25FF), // Geometric shapes
    };

    /// <summary>The character drawn for code points a font lacks.</summary>
    public const int Replacement = '?';

    /// <summary>
    /// The code points of the block that holds <paramref name="codePoint"/>, ascending: one of the ranges above, or
    /// the code point alone when it lies in none of them.
    /// </summary>
    public static int[] Block(int codePoint)
    {
        // Plain loops over the arrays: the first frame's text gets here, and queries over these tuples would be
        // compiled at run time.
        if (Find(CoreRanges, codePoint) is { } core) return core;
        if (Find(ExtendedRanges, codePoint) is { } extended) return extended;
        return [codePoint];
    }

    private static int[]? Find((int First, int Last)[] ranges, int codePoint)
    {
        foreach (var (first, last) in ranges)
        {
            if (codePoint < first || codePoint > last) continue;
            var block = new int[last - first + 1];
            for (var i = 0; i < block.Length; i++) block[i] = first + i;
            return block;
        }
        return null;
    }
}
