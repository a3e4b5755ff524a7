namespace KnockoutLeague.Engine;

/// <summary>
/// A renderer's record of which version of each cached layer its texture holds, so a layer is rendered again only
/// after its owner drew it again. Layers no frame showed for a while are forgotten (their owners are gone).
/// </summary>
internal sealed class LayerVersions
{
    private const int UnusedFramesBeforeForgetting = 600;

    private readonly Dictionary<int, (int Version, int LastShown)> rendered = new();
    private readonly List<int> forgotten = new();

    /// <summary>
    /// True when <paramref name="layer"/>'s texture must be rendered from its content now (first shown, or drawn
    /// again since); records it as rendered and shown in <paramref name="frame"/> either way.
    /// </summary>
    public bool NeedsRender(CachedLayer layer, int frame)
    {
        var stale = !rendered.TryGetValue(layer.Id, out var entry) || entry.Version != layer.Version;
        rendered[layer.Id] = (layer.Version, frame);
        return stale;
    }

    /// <summary>Forgets, now and then, the layers not shown in the last few hundred frames.</summary>
    public void EndFrame(int frame)
    {
        if (frame % 60 != 0) return;
        forgotten.Clear();
        foreach (var (id, entry) in rendered)
            if (frame - entry.LastShown > UnusedFramesBeforeForgetting) forgotten.Add(id);
        foreach (var id in forgotten) rendered.Remove(id);
    }
}
