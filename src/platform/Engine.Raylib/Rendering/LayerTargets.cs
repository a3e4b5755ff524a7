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
    }

    public int Count => entries.Count;

    /// <summary>
    /// The render texture for <paramref name="layer"/>; <paramref name="stale"/> is true when it does not hold the
    /// layer's current version (new, resized or drawn again), and the caller must render the content into it now.
    /// False when no texture could be made (the caller then draws the content straight into the frame).
    /// </summary>
    public bool TryGet(CachedLayer layer, out RenderTexture2D target, out bool stale)
    {
        int w = (int)layer.Bounds.Width, h = (int)layer.Bounds.Height;
        if (entries.TryGetValue(layer.Id, out var e) && (e.Target.Texture.Width != w || e.Target.Texture.Height != h))
        {
            UnloadRenderTexture(e.Target);
            entries.Remove(layer.Id);
            e = null;
        }
        if (e == null)
        {
            var made = LoadRenderTexture(w, h);
            if (made.Id == 0)
            {
                target = default;
                stale = false;
                return false;
            }
            e = new Entry { Target = made, Version = 0 };
            entries[layer.Id] = e;
        }
        stale = e.Version != layer.Version;
        e.Version = layer.Version;
        e.LastUsed = frame;
        target = e.Target;
        return true;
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
            UnloadRenderTexture(entries[id].Target);
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadRenderTexture(e.Target);
        entries.Clear();
    }
}
