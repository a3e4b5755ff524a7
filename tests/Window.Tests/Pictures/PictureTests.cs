/*
 * Checks Picture.Decode and the picture's measuring methods against PNGs that the class builds in
 * memory, so no image files are needed. A test lays out raw samples; Encode filters each row,
 * compresses the rows and has Chunk frame them as a PNG, and the decoded picture is compared with
 * the same samples. Expected values therefore come from the input array, not from a second
 * decoder. A further test feeds bytes that hold no complete picture and expects a refusal.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Xunit;

namespace KnockoutLeague.Window.Tests;

/// <summary>The screenshot reader, on small pictures encoded here with every row filter (runs headless).</summary>
public sealed class PictureTests
{
    [Theory]
    [InlineData(2, 3)]
    [InlineData(6, 4)]
    [InlineData(0, 1)]
    public void Every_row_filter_decodes_to_the_encoded_pixels(int colourType, int channels)
    {
        const int width = 7, height = 5;
        var pixels = new byte[width * height * channels];
        // 251 is prime and at most 140 samples are written (7 x 5 x 4), so all sample values
        // differ; a shifted or swapped byte cannot pass unnoticed.
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37 % 251);

        var picture = Picture.Decode(Encode(pixels, width, height, channels, colourType));

        Assert.Equal((width, height), (picture.Width, picture.Height));
        // Each pixel is its own colour unless two happen to meet: the count shows every row came back.
        var distinct = Enumerable.Range(0, width * height)
            .Select(p => channels >= 3 ? (pixels[p * channels], pixels[p * channels + 1], pixels[p * channels + 2]) : (pixels[p], pixels[p], pixels[p]))
            .Distinct().Count();
        Assert.Equal(distinct, picture.Colours());
        for (var p = 0; p < width * height; p++)
        {
            var want = channels >= 3 ? pixels[p * channels] : pixels[p];
            // Pixel 8 is the box at (1, 1). Grey repeats its one sample as red, green and blue;
            // the alpha of colour type 6 is not compared.
            Assert.Equal(1.0, picture.NearShare(new Box(p % width, p / width, 1, 1), $"{want:X2}{(channels >= 3 ? pixels[p * channels + 1] : want):X2}{(channels >= 3 ? pixels[p * channels + 2] : want):X2}"));
        }
    }

    [Fact]
    public void Shares_count_only_the_box_inside_the_picture()
    {
        // Left half white, right half black, 4 x 2.
        var pixels = new byte[4 * 2 * 3];
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++)
                pixels.AsSpan((y * 4 + x) * 3, 3).Fill(255);
        var picture = Picture.Decode(Encode(pixels, 4, 2, 3, 2));
        var black = Picture.Decode(Encode(new byte[4 * 2 * 3], 4, 2, 3, 2));

        Assert.Equal(0.5, picture.BrightShare(new Box(0, 0, 4, 2), 0.9));
        // The box spans -5 to 2 on both axes, so only the white 2 x 2 corner lies inside. Dividing
        // by the full 49 pixels would give 4/49.
        Assert.Equal(1.0, picture.BrightShare(new Box(-5, -5, 7, 7), 0.9));
        // No pixel of this box is inside, and the share must then be 0, not a division by zero.
        Assert.Equal(0.0, picture.NearShare(new Box(10, 10, 5, 5), "FFFFFF"));
        Assert.Equal(0.5, picture.DifferShare(black, new Box(0, 0, 4, 2)));
        Assert.Equal(2, picture.Colours());
    }

    [Theory]
    [InlineData("not a picture")]
    [InlineData("\u0089PNG\r\n\u001a\n")]
    public void What_is_not_a_readable_picture_is_refused(string text) =>
        Assert.Throws<InvalidDataException>(() => Picture.Decode(Encoding.Latin1.GetBytes(text)));

    // An 8-bit PNG whose row r uses filter r % 5 (none, sub, up, average, Paeth).
    private static byte[] Encode(byte[] pixels, int width, int height, int channels, int colourType)
    {
        var stride = width * channels;
        var raw = new MemoryStream();
        for (var row = 0; row < height; row++)
        {
            var kind = row % 5;
            raw.WriteByte((byte)kind);
            for (var x = 0; x < stride; x++)
            {
                int value = pixels[row * stride + x];
                // Neighbours are read from the unfiltered pixels: a is the same channel one pixel
                // left, b above, c above left. Outside the picture they count as 0.
                int a = x >= channels ? pixels[row * stride + x - channels] : 0;
                int b = row > 0 ? pixels[(row - 1) * stride + x] : 0;
                int c = x >= channels && row > 0 ? pixels[(row - 1) * stride + x - channels] : 0;
                var predicted = kind switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The difference wraps modulo 256: value 5 with prediction 250 stores 11, and 250
                // + 11 wraps back to 5.
                raw.WriteByte((byte)(value - predicted));
            }
        }
        var idat = new MemoryStream();
        // Disposing the stream writes the end of the compressed data, so it must happen before
        // idat is read; leaveOpen keeps idat usable.
        using (var zlib = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true)) zlib.Write(raw.ToArray());

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        // Eight bits per sample. Bytes 10 to 12 stay zero: standard compression and filtering, no
        // interlacing.
        header[8] = 8;
        header[9] = (byte)colourType;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    // The reader does not check CRCs, so the chunks carry zero.
    private static void Chunk(Stream png, string kind, byte[] body)
    {
        // The length counts the body alone, without kind or checksum.
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)body.Length);
        png.Write(length);
        png.Write(Encoding.ASCII.GetBytes(kind));
        png.Write(body);
        png.Write(new byte[4]);
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, then c, as PNG requires; another order would predict differently
        // from the decoder.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
