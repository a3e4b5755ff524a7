using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again when a texture's version changes.
/// Copies that no frame used for a while are released, so textures the game dropped do not pile up.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> released = new();
    private int frame;

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
        public int LastUsed;
    }

    public int Count => entries.Count;

    /// <summary>The GPU texture for <paramref name="texture"/>, uploading or refreshing it when needed.</summary>
    public Texture2D Get(Texture texture)
    {
        if (!entries.TryGetValue(texture.Id, out var e))
        {
            e = new Entry { Gpu = Upload(texture), Version = texture.Version, Smooth = !texture.Smooth };
            entries[texture.Id] = e;
        }
        else if (e.Version != texture.Version)
        {
            Update(e.Gpu, texture);
            e.Version = texture.Version;
        }
        if (e.Smooth != texture.Smooth)
        {
            SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            e.Smooth = texture.Smooth;
        }
        e.LastUsed = frame;
        return e.Gpu;
    }

    /// <summary>Called once per frame: releases copies that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        released.Clear();
        foreach (var (id, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeRelease) released.Add(id);
        foreach (var id in released)
        {
            UnloadTexture(entries[id].Gpu);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadTexture(e.Gpu);
        entries.Clear();
    }

    private static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The pixels are copied to the GPU here; the managed buffer stays the engine's.
            return LoadTextureFromImage(image);
        }
    }

    private static unsafe void Update(Texture2D gpu, Texture texture)
    {
        fixed (byte* pixels = texture.Pixels) UpdateTexture(gpu, pixels);
    }
}
