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
    private const int UnusedFramesBeforeRelease = 600;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> released = new();
    private int frame;

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public int Version;
        public int LastUsed;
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
        if (entries.TryGetValue(layer.Id, out var e) && (e.Width != w || e.Height != h))
        {
            if (!e.Failed) UnloadRenderTexture(e.Target);
            entries.Remove(layer.Id);
            e = null;
        }
        if (e == null)
        {
            var made = LoadRenderTexture(w, h);
            e = new Entry { Target = made, Width = w, Height = h, Failed = made.Id == 0 || made.Texture.Id == 0 };
            entries[layer.Id] = e;
            if (e.Failed) Log.Warning($"{layer}: no render texture of {w}x{h} could be made; the layer is drawn in place");
        }
        if (e.Failed)
        {
            e.LastUsed = frame;
            target = default;
            stale = false;
            return false;
        }
        stale = e.Version != layer.Version;
        e.LastUsed = frame;
        target = e.Target;
        return true;
    }

    /// <summary>Records that the layer's texture now holds its current version.</summary>
    public void MarkRendered(CachedLayer layer)
    {
        if (entries.TryGetValue(layer.Id, out var e)) e.Version = layer.Version;
    }

    /// <summary>Called once per frame: releases the textures of layers not shown for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 60 != 0) return;
        released.Clear();
        foreach (var (id, e) in entries)
            if (frame - e.LastUsed > UnusedFramesBeforeRelease) released.Add(id);
        foreach (var id in released)
        {
            if (!entries[id].Failed) UnloadRenderTexture(entries[id].Target);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
            if (!e.Failed) UnloadRenderTexture(e.Target);
        entries.Clear();
    }
}
