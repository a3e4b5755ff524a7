using System.Buffers.Binary;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The few facts about a TrueType file the text system needs before rasterising it: the em square and the
/// vertical extent (to turn em sizes into the rasteriser's pixel heights) and which code points have glyphs.
/// </summary>
internal sealed class TrueTypeInfo
{
    private readonly FontFile file;
    private readonly int cmapSubtable = -1;
    private readonly int cmapFormat;
    private readonly int hmtx = -1;
    private readonly int horizontalMetrics;

    private TrueTypeInfo(FontFile file)
    {
        this.file = file;
        var numTables = U16(4);
        int head = -1, hhea = -1, cmap = -1, metrics = -1;
        for (var i = 0; i < numTables; i++)
        {
            var rec = 12 + i * 16;
            var tag = System.Text.Encoding.ASCII.GetString(file.Bytes.Slice(rec, 4));
            var offset = (int)U32(rec + 8);
            if (tag == "head") head = offset;
            else if (tag == "hhea") hhea = offset;
            else if (tag == "cmap") cmap = offset;
            else if (tag == "hmtx") metrics = offset;
        }
        if (head < 0 || hhea < 0 || cmap < 0) throw new InvalidDataException("not a TrueType font (head, hhea or cmap missing)");
        UnitsPerEm = U16(head + 18);
        Ascender = (short)U16(hhea + 4);
        Descender = (short)U16(hhea + 6);
        hmtx = metrics;
        horizontalMetrics = U16(hhea + 34);

        // Prefer the full Unicode table (format 12), then the BMP table (format 4).
        var count = U16(cmap + 2);
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            var sub = cmap + (int)U32(rec + 4);
            var format = U16(sub);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            if (format == 12 || (format == 4 && cmapFormat != 12))
            {
                cmapSubtable = sub;
                cmapFormat = format;
            }
        }
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }

    /// <summary>Line height (ascender to descender) per em; the rasteriser's pixel height is the em size times this.</summary>
    public float LineHeightPerEm => UnitsPerEm > 0 && Ascender - Descender > 0 ? (Ascender - Descender) / (float)UnitsPerEm : 1f;

    /// <summary>Reads a font file's tables; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static TrueTypeInfo Read(byte[] data) => Read(FontFile.FromBytes(data));

    /// <summary>Reads the tables of a file (which must outlive the result); throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static TrueTypeInfo Read(FontFile file)
    {
        try { return new TrueTypeInfo(file); }
        catch (Exception ex) when (ex is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("truncated font file", ex);
        }
    }

    /// <summary>True when the font maps <paramref name="codePoint"/> to a real glyph.</summary>
    public bool HasGlyph(int codePoint) => cmapFormat switch
    {
        4 => codePoint <= 0xFFFF && Format4Glyph(codePoint) != 0,
        12 => Format12Glyph(codePoint) != 0,
        _ => codePoint < 0x80,
    };

    /// <summary>
    /// How far a glyph moves the pen, per em: the advance the rasteriser gives a code point, before its pixel
    /// rounding (missing code points take the font's fallback glyph; fonts without metrics half an em).
    /// </summary>
    public float AdvancePerEm(int codePoint)
    {
        if (hmtx < 0 || horizontalMetrics <= 0 || UnitsPerEm <= 0) return 0.5f;
        var glyph = cmapFormat switch
        {
            4 => codePoint <= 0xFFFF ? Format4Glyph(codePoint) : 0,
            12 => Format12Glyph(codePoint),
            _ => 0,
        };
        // Glyphs past the last full metric share its advance (monospaced tails).
        var index = Math.Min(glyph, horizontalMetrics - 1);
        return U16(hmtx + index * 4) / (float)UnitsPerEm;
    }

    private int Format4Glyph(int c)
    {
        var t = cmapSubtable;
        var segCount = U16(t + 6) / 2;
        var ends = t + 14;
        var starts = ends + segCount * 2 + 2;
        var deltas = starts + segCount * 2;
        var rangeOffsets = deltas + segCount * 2;
        for (var i = 0; i < segCount; i++)
        {
            var end = U16(ends + i * 2);
            if (c > end) continue;
            var start = U16(starts + i * 2);
            if (c < start) return 0;
            var delta = U16(deltas + i * 2);
            var rangeOffsetAt = rangeOffsets + i * 2;
            var rangeOffset = U16(rangeOffsetAt);
            if (rangeOffset == 0) return (c + delta) & 0xFFFF;
            var glyph = U16(rangeOffsetAt + rangeOffset + 2 * (c - start));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int Format12Glyph(int c)
    {
        var t = cmapSubtable;
        var groups = (int)U32(t + 12);
        for (var i = 0; i < groups; i++)
        {
            var g = t + 16 + i * 12;
            var start = U32(g);
            var end = U32(g + 4);
            if (c >= start && c <= end) return (int)(U32(g + 8) + (c - start));
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(file.Bytes.Slice(at, 2));
    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(file.Bytes.Slice(at, 4));
}
