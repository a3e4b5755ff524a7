using System.Text;

namespace KnockoutLeague.Engine;

/// <summary>
/// Reads response bodies on the request's own thread (blocking): bounded in size, decoded leniently so that any
/// bytes give some text.
/// </summary>
internal static class WebBodyReader
{
    private const int ChunkBytes = 16 * 1024;

    // Invalid sequences become U+FFFD instead of throwing: a broken reply must never take the request down.
    private static readonly Encoding LenientUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>Reads the whole body; null when it is longer than <paramref name="maxBytes"/>.</summary>
    public static byte[]? Read(HttpContent content, int maxBytes, Action<float> progress, CancellationToken token)
    {
        var declared = content.Headers.ContentLength;
        if (declared > maxBytes) return null;
        using var stream = content.ReadAsStream(token);
        using var buffer = new MemoryStream(declared is > 0 ? (int)declared.Value : ChunkBytes);
        var chunk = new byte[ChunkBytes];
        while (true)
        {
            token.ThrowIfCancellationRequested();
            var read = stream.Read(chunk);
            if (read == 0) break;
            // The declared length can lie (or be absent), so the cap is checked on what actually arrives.
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
            if (declared is > 0) progress(Math.Min(1f, buffer.Length / (float)declared.Value));
        }
        return buffer.ToArray();
    }

    /// <summary>Text of a body: a byte-order mark wins, then the declared charset when it is known, else UTF-8.</summary>
    public static string Decode(byte[] data, string? charset)
    {
        if (data.Length == 0) return string.Empty;
        if (data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF)
            return LenientUtf8.GetString(data, 3, data.Length - 3);
        if (data.Length >= 2 && data[0] == 0xFF && data[1] == 0xFE)
            return Encoding.Unicode.GetString(data, 2, data.Length - 2);
        if (data.Length >= 2 && data[0] == 0xFE && data[1] == 0xFF)
            return Encoding.BigEndianUnicode.GetString(data, 2, data.Length - 2);
        return EncodingFor(charset).GetString(data);
    }

    private static Encoding EncodingFor(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset)) return LenientUtf8;
        var name = charset.Trim().Trim('"');
        if (name.Equals("utf-8", StringComparison.OrdinalIgnoreCase) || name.Equals("utf8", StringComparison.OrdinalIgnoreCase))
            return LenientUtf8;
        try
        {
            return Encoding.GetEncoding(name, EncoderFallback.ReplacementFallback, DecoderFallback.ReplacementFallback);
        }
        catch (ArgumentException)
        {
            // An unknown charset name is the server's mistake; UTF-8 is the most likely truth.
            return LenientUtf8;
        }
    }
}
