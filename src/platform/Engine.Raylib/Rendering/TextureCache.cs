using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again when a texture's version changes.
/// Copies that no frame used for a while are released, so textures the game dropped do not pile up.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly GpuEntries<Entry> entries = new(static e => UnloadTexture(e.Gpu));

    private sealed class Entry : GpuEntry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Smooth;
        public int Limit;
        public float Scale = 1f;
    }

    /// <summary>How many times textures are halved before upload (the quality settings' texture-size limit).</summary>
    public int TextureLimit { get; set; }

    public int Count => entries.Count;

    /// <summary>
    /// The GPU texture for <paramref name="texture"/>, uploading or refreshing it when needed;
    /// <paramref name="scale"/> is the GPU size over the engine size (below 1 under a texture-size limit).
    /// False while the texture's pixels are still being produced on a worker: the draw is skipped this frame.
    /// Never blocks. A reproducible texture drops its pixel buffer once uploaded, so it is kept once, on the GPU.
    /// </summary>
    public bool TryGet(Texture texture, out Texture2D gpu, out float scale)
    {
        if (entries.TryGet(texture.Id, out var e) && e.Limit != TextureLimit)
        {
            entries.Drop(texture.Id);
            e = null;
        }
        if (e == null)
        {
            if (!texture.TryGetPixels(out var pixels))
            {
                gpu = default;
                scale = 1f;
                return false;
            }
            e = new Entry { Gpu = Upload(texture, pixels, TextureLimit, out var s), Version = texture.Version, Smooth = !texture.Smooth, Limit = TextureLimit, Scale = s };
            entries.Add(texture.Id, e);
            texture.ReleasePixels();
        }
        else if (e.Version != texture.Version)
        {
            var pixels = texture.Pixels;
            if (e.Limit == 0) Update(e.Gpu, pixels);
            else
            {
                UnloadTexture(e.Gpu);
                e.Gpu = Upload(texture, pixels, e.Limit, out e.Scale);
            }
            e.Version = texture.Version;
        }
        if (e.Smooth != texture.Smooth)
        {
            SetTextureFilter(e.Gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
            e.Smooth = texture.Smooth;
        }
        e.LastUsed = entries.Frame;
        scale = e.Scale;
        gpu = e.Gpu;
        return true;
    }

    /// <summary>Called once per frame: releases copies that have not been drawn for a while.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Dispose();

    private static unsafe Texture2D Upload(Texture texture, byte[] pixels, int limit, out float scale)
    {
        var data = TextureDownscaler.Downscale(pixels, texture.Width, texture.Height, limit, out var w, out var h);
        scale = w / (float)texture.Width;
        fixed (byte* native = data)
        {
            var image = new Image
            {
                Data = native,
                Width = w,
                Height = h,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The pixels are copied to the GPU here; the managed buffer stays the engine's (a reproducible texture then drops it).
            return LoadTextureFromImage(image);
        }
    }

    private static unsafe void Update(Texture2D gpu, byte[] rgba)
    {
        fixed (byte* pixels = rgba) UpdateTexture(gpu, pixels);
    }
}
