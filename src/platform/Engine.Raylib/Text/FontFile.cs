using System.IO.MemoryMappedFiles;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The bytes of a TrueType file. A face the window draws with maps its file read-only instead of reading it into
/// memory: the rasteriser and the table reader touch only the tables and glyph outlines in use (a few hundred KiB of
/// a face's 600–800 KiB), and those pages are the operating system's file cache, not the game's heap. System fonts are
/// replaced by renaming, never rewritten in place, so the mapped file stays as it was for the life of the process.
/// </summary>
internal sealed unsafe class FontFile : IDisposable
{
    private readonly byte[]? bytes;
    private readonly MemoryMappedFile? map;
    private readonly MemoryMappedViewAccessor? view;
    private byte* pointer;

    private FontFile(byte[] bytes)
    {
        this.bytes = bytes;
        Length = bytes.Length;
    }

    private FontFile(MemoryMappedFile map, MemoryMappedViewAccessor view, int length)
    {
        this.map = map;
        this.view = view;
        Length = length;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
        pointer += view.PointerOffset;
    }

    /// <summary>The file's length in bytes.</summary>
    public int Length { get; }

    /// <summary>The file's bytes (valid until the file is disposed).</summary>
    public ReadOnlySpan<byte> Bytes => bytes ?? new ReadOnlySpan<byte>(pointer, Length);

    /// <summary>Bytes already in memory.</summary>
    public static FontFile FromBytes(byte[] bytes) => new(bytes);

    /// <summary>Maps the file at <paramref name="path"/>; an empty or oversized file is <see cref="InvalidDataException"/>.</summary>
    public static FontFile Map(string path)
    {
        var length = new FileInfo(path).Length;
        if (length == 0) throw new InvalidDataException("the font file is empty");
        if (length > int.MaxValue) throw new InvalidDataException("the font file is too large");
        var map = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            return new FontFile(map, view, (int)length);
        }
        catch
        {
            map.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (view == null || pointer == null) return;
        pointer = null;
        view.SafeMemoryMappedViewHandle.ReleasePointer();
        view.Dispose();
        map!.Dispose();
    }
}
