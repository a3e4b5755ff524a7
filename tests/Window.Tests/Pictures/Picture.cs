using System.Buffers.Binary;
using System.IO.Compression;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// A screenshot as RGB pixels, read from the 8-bit, non-interlaced PNG files the window writes (grey, grey with
/// alpha, RGB or RGBA), with the shares the scenarios check: distinct colours, bright pixels, pixels near a colour,
/// pixels that differ from another picture.
/// </summary>
public sealed class Picture
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // Two colours closer than this (sum of the channels' differences) count as the same.
    private const int Closeness = 48;

    private readonly byte[] rgb;

    private Picture(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Reads a PNG file; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static Picture Load(string path) => Decode(File.ReadAllBytes(path), path);

    /// <summary>Decodes PNG data (<paramref name="name"/> names it in errors).</summary>
    public static Picture Decode(byte[] data, string name = "picture")
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException($"{name}: not a PNG");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var pos = 8; pos + 8 <= data.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            if (length < 0 || pos + 12 + length > data.Length) throw new InvalidDataException($"{name}: chunk {kind} runs past the end");
            var body = data.AsSpan(pos + 8, length);
            if (kind == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
                int depth = body[8], colourType = body[9], interlace = body[12];
                channels = colourType switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
                if (depth != 8 || interlace != 0 || channels == 0)
                    throw new InvalidDataException($"{name}: only 8-bit, non-interlaced grey or RGB pictures are read");
            }
            else if (kind == "IDAT")
            {
                compressed.Write(body);
            }
            else if (kind == "IEND")
            {
                break;
            }
            pos += length + 12;
        }
        if (channels == 0) throw new InvalidDataException($"{name}: no header");

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        return new Picture(width, height, ToRgb(Unfilter(inflated.ToArray(), width * channels, channels, height, name), width, height, channels));
    }

    /// <summary>The number of distinct colours; counting stops at <paramref name="cap"/> (0: no cap).</summary>
    public int Colours(int cap = 0)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < rgb.Length; i += 3)
        {
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
            if (cap > 0 && seen.Count >= cap) break;
        }
        return seen.Count;
    }

    /// <summary>The number of distinct colours inside the rectangle; counting stops at <paramref name="cap"/> (0: no cap).</summary>
    public int Colours(Box box, int cap = 0)
    {
        var seen = new HashSet<int>();
        foreach (var (x, y) in Pixels(box))
        {
            int i = (y * Width + x) * 3;
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
            if (cap > 0 && seen.Count >= cap) break;
        }
        return seen.Count;
    }

    /// <summary>The share of the rectangle's pixels whose luma is at least <paramref name="level"/> (0..1).</summary>
    public double BrightShare(Box box, double level) =>
        Share(box, (r, g, b) => 0.2126 * r + 0.7152 * g + 0.0722 * b >= level * 255);

    /// <summary>The share of the rectangle's pixels close to the colour given as "RRGGBB".</summary>
    public double NearShare(Box box, string colour)
    {
        var value = Convert.ToInt32(colour, 16);
        int wr = value >> 16 & 255, wg = value >> 8 & 255, wb = value & 255;
        return Share(box, (r, g, b) => Math.Abs(r - wr) + Math.Abs(g - wg) + Math.Abs(b - wb) <= Closeness);
    }

    /// <summary>The share of the rectangle's pixels that differ clearly between this picture and <paramref name="other"/>.</summary>
    public double DifferShare(Picture other, Box box)
    {
        int total = 0, changed = 0;
        foreach (var (x, y) in Pixels(box))
        {
            if (x >= other.Width || y >= other.Height) continue;
            total++;
            int a = (y * Width + x) * 3, b = (y * other.Width + x) * 3;
            var distance = Math.Abs(rgb[a] - other.rgb[b]) + Math.Abs(rgb[a + 1] - other.rgb[b + 1]) + Math.Abs(rgb[a + 2] - other.rgb[b + 2]);
            if (distance > Closeness) changed++;
        }
        return total == 0 ? 0 : (double)changed / total;
    }

    private double Share(Box box, Func<int, int, int, bool> test)
    {
        int total = 0, hits = 0;
        foreach (var (x, y) in Pixels(box))
        {
            total++;
            var i = (y * Width + x) * 3;
            if (test(rgb[i], rgb[i + 1], rgb[i + 2])) hits++;
        }
        return total == 0 ? 0 : (double)hits / total;
    }

    // The box's pixels that lie inside the picture.
    private IEnumerable<(int X, int Y)> Pixels(Box box)
    {
        for (var y = Math.Max(0, box.Y); y < Math.Min(Height, box.Y + box.Height); y++)
            for (var x = Math.Max(0, box.X); x < Math.Min(Width, box.X + box.Width); x++)
                yield return (x, y);
    }

    private static byte[] Unfilter(byte[] raw, int stride, int bpp, int height, string name)
    {
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException($"{name}: the picture data is cut short");
        var pixels = new byte[stride * height];
        for (var row = 0; row < height; row++)
        {
            var kind = raw[row * (stride + 1)];
            var line = pixels.AsSpan(row * stride, stride);
            raw.AsSpan(row * (stride + 1) + 1, stride).CopyTo(line);
            var prev = row == 0 ? new byte[stride] : pixels.AsSpan((row - 1) * stride, stride);
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? line[x - bpp] : 0, b = prev[x], c = x >= bpp ? prev[x - bpp] : 0;
                line[x] += kind switch
                {
                    0 => (byte)0,
                    1 => (byte)a,
                    2 => (byte)b,
                    3 => (byte)((a + b) / 2),
                    4 => (byte)Paeth(a, b, c),
                    _ => throw new InvalidDataException($"{name}: unknown row filter {kind}"),
                };
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgb(byte[] pixels, int width, int height, int channels)
    {
        if (channels == 3) return pixels;
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            if (channels >= 3)
            {
                rgb[i * 3] = pixels[i * channels];
                rgb[i * 3 + 1] = pixels[i * channels + 1];
                rgb[i * 3 + 2] = pixels[i * channels + 2];
            }
            else
            {
                rgb[i * 3] = rgb[i * 3 + 1] = rgb[i * 3 + 2] = pixels[i * channels];
            }
        }
        return rgb;
    }
}
