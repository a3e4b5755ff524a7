using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>
/// Painted pictures of the roster kept in the user data folder, one file per picture, named after a hash of its key
/// and of the fighting engine's build (a new build paints afresh). A file holds a header (format, size, key, checksum,
/// length of what follows) and the deflated pixels. A missing, damaged or stale file is ignored and painted again; failures to read or write
/// are logged and never stop the game. Safe to use from several threads at once.
/// </summary>
public sealed class LookCache
{
    /// <summary>The folder under the user data folder.</summary>
    public const string FolderName = "looks";
    /// <summary>Extension of the picture files.</summary>
    public const string Extension = ".look";

    private const uint Magic = 0x4B4C4C4B; // "KLLK"
    private const int Format = 1;
    private static readonly string Build = typeof(LookCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    private readonly Logger? log;

    /// <summary>A cache in <paramref name="dataPath"/>/looks, or none (everything painted) when the path is null.</summary>
    public LookCache(string? dataPath, Logger? log)
    {
        Folder = dataPath == null ? null : Path.Combine(dataPath, FolderName);
        this.log = log;
    }

    /// <summary>The cache's folder, or null when pictures are not kept.</summary>
    public string? Folder { get; }

    /// <summary>The picture's pixels: from its file when that is sound, otherwise painted now and stored.</summary>
    public byte[] Fetch(LookPicture picture, bool parallel)
    {
        if (TryRead(picture) is { } stored) return stored;
        var painted = picture.Paint(parallel);
        Write(picture, painted);
        return painted;
    }

    /// <summary>The file name of a picture (without folder), the same in every run of one build.</summary>
    public static string FileName(LookPicture picture) =>
        $"{Fnv(Encoding.UTF8.GetBytes(Build + "|" + picture.Key)):x16}{Extension}";

    /// <summary>True when the picture's file exists (its content is checked when it is read).</summary>
    public bool Contains(LookPicture picture) => Folder != null && File.Exists(Path.Combine(Folder, FileName(picture)));

    /// <summary>The stored pixels of a picture, or null when there is no sound file for it (a damaged one is deleted).</summary>
    public byte[]? TryRead(LookPicture picture)
    {
        if (Folder == null) return null;
        var path = Path.Combine(Folder, FileName(picture));
        byte[] file;
        try
        {
            if (!File.Exists(path)) return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogType.Warning, $"LookCache: cannot read '{path}' ({ex.Message}); painting the picture instead");
            return null;
        }
        if (Decode(file, picture) is { } pixels) return pixels;
        log?.Write(LogType.Warning, $"LookCache: '{path}' is damaged or not this picture's; painting it again");
        TryDelete(path);
        return null;
    }

    /// <summary>Stores a picture's pixels (a temporary file renamed into place, so a reader never sees half a file).</summary>
    public void Write(LookPicture picture, byte[] pixels)
    {
        if (Folder == null || pixels.Length != picture.Length) return;
        var path = Path.Combine(Folder, FileName(picture));
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, Encode(picture, pixels));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogType.Warning, $"LookCache: cannot store '{path}' ({ex.Message}); it will be painted again next time");
            TryDelete(temp);
        }
    }

    /// <summary>Deletes the picture files (and left-over temporary files) whose names are not in <paramref name="keep"/>.</summary>
    public void Prune(IReadOnlySet<string> keep)
    {
        if (Folder == null || !Directory.Exists(Folder)) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(Folder))
            {
                var name = Path.GetFileName(file);
                var ours = name.EndsWith(Extension, StringComparison.Ordinal) || name.EndsWith(".tmp", StringComparison.Ordinal);
                if (ours && !keep.Contains(name)) TryDelete(file);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogType.Warning, $"LookCache: cannot tidy '{Folder}' ({ex.Message})");
        }
    }

    private const int HeaderLength = 32;

    private static byte[] Encode(LookPicture picture, byte[] pixels)
    {
        var key = Encoding.UTF8.GetBytes(picture.Key);
        using var packed = new MemoryStream();
        using (var deflate = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) deflate.Write(pixels);
        var file = new byte[HeaderLength + key.Length + packed.Length];
        var header = file.AsSpan(0, HeaderLength);
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Format);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], picture.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], picture.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], key.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(header[20..], Fnv(pixels));
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], (int)packed.Length);
        key.CopyTo(file, HeaderLength);
        packed.GetBuffer().AsSpan(0, (int)packed.Length).CopyTo(file.AsSpan(HeaderLength + key.Length));
        return file;
    }

    private static byte[]? Decode(byte[] file, LookPicture picture)
    {
        if (file.Length < HeaderLength) return null;
        var header = file.AsSpan(0, HeaderLength);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Format) return null;
        if (BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != picture.Width || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != picture.Height) return null;
        var keyLength = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
        var checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[20..]);
        var packedLength = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
        // The lengths must account for the whole file, nothing missing and nothing after.
        if (keyLength < 0 || packedLength < 0 || (long)HeaderLength + keyLength + packedLength != file.Length) return null;
        if (Encoding.UTF8.GetString(file, HeaderLength, keyLength) != picture.Key) return null;
        var pixels = new byte[picture.Length];
        try
        {
            using var deflate = new ZLibStream(new MemoryStream(file, HeaderLength + keyLength, packedLength), CompressionMode.Decompress);
            deflate.ReadExactly(pixels);
            if (deflate.ReadByte() != -1) return null;
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException or IOException)
        {
            return null;
        }
        return Fnv(pixels) == checksum ? pixels : null;
    }

    private static ulong Fnv(ReadOnlySpan<byte> data)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in data) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    private void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogType.Warning, $"LookCache: cannot delete '{path}' ({ex.Message})");
        }
    }
}
