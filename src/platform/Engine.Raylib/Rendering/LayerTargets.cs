using Raylib_cs;
using static Raylib_cs.Raylib;

namespace KnockoutLeague.Engine.Raylib;

/// <summary>
/// The render textures of the cached layers: one per layer, as large as its bounds, made again when the size
/// changes. A texture holds the content of the layer version it was rendered from; textures of layers no frame
/// showed for a while are released, so the layers of finished fights do not pile up on the GPU.
/// </summary>
internal sealed class LayerTargets : IDisposable
{
    private readonly GpuEntries<Entry> entries = new(static e =>
    {
        if (!e.Failed) UnloadRenderTexture(e.Target);
    });

    private sealed class Entry : GpuEntry
    {
        public RenderTexture2D Target;
        public int Version;
        // No texture could be made at this size: the layer is drawn in place until its size changes.
        public bool Failed;
        public int Width;
        public int Height;
    }

    public int Count => entries.Count;

    /// <summary>
    /// The render texture for <paramref name="layer"/>; <paramref name="stale"/> is true when it does not hold the
    /// layer's current version (new, resized or drawn again): the caller renders the content into it and calls
    /// <see cref="MarkRendered"/>. False when no texture could be made (the caller then draws the content in place).
    /// </summary>
    public bool TryGet(CachedLayer layer, out RenderTexture2D target, out bool stale)
    {
        int w = (int)layer.Bounds.Width, h = (int)layer.Bounds.Height;
        if (entries.TryGet(layer.Id, out var e) && (e.Width != w || e.Height != h))
        {
            entries.Drop(layer.Id);
            e = null;
        }
        if (e == null)
        {
            var made = ColourTarget.Load(w, h);
            e = new Entry { Target = made, Width = w, Height = h, Failed = made.Id == 0 || made.Texture.Id == 0 };
            entries.Add(layer.Id, e);
            if (e.Failed) Log.Warning($"{layer}: no render texture of {w}x{h} could be made; the layer is drawn in place");
        }
        if (e.Failed)
        {
            e.LastUsed = entries.Frame;
            target = default;
            stale = false;
            return false;
        }
        stale = e.Version != layer.Version;
        e.LastUsed = entries.Frame;
        target = e.Target;
        return true;
    }

    /// <summary>Records that the layer's texture now holds its current version.</summary>
    public void MarkRendered(CachedLayer layer)
    {
        if (entries.TryGet(layer.Id, out var e)) e.Version = layer.Version;
    }

    /// <summary>Called once per frame: releases the textures of layers not shown for a while.</summary>
    public void EndFrame() => entries.EndFrame();

    public void Dispose() => entries.Dispose();
}
