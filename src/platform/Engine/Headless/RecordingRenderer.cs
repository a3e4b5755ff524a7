namespace KnockoutLeague.Engine;

/// <summary>
/// The headless host's renderer: keeps a copy of the last frame's draw commands, and renders cached layers the way
/// the window does (when a shown layer was drawn again), counting what that costs, so tests can see how often each
/// layer's content is drawn and how many commands a frame really submits.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> last = new();
    private readonly List<CachedLayer> layersRendered = new();
    private readonly LayerVersions versions = new();

    public ITextMeasurer TextMeasurer { get; } = new ApproximateTextMeasurer();

    /// <summary>The last frame's commands; a cached layer is one <see cref="DrawKind.Layer"/> command among them.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => last;
    public int FramesRendered { get; private set; }

    /// <summary>The cached layers whose content the last frame rendered into their textures, in the order rendered.</summary>
    public IReadOnlyList<CachedLayer> LastFrameLayerRenders => layersRendered;

    /// <summary>How many commands the last frame rendered into layer textures (on top of <see cref="LastFrame"/>).</summary>
    public int LastFrameLayerCommands { get; private set; }

    /// <summary>How many times a layer's content has been rendered into its texture since the renderer was made.</summary>
    public int LayerRenders { get; private set; }

    public void Render(DrawList frame, Color background)
    {
        layersRendered.Clear();
        LastFrameLayerCommands = 0;
        RenderLayers(frame.Commands, 0);
        last.Clear();
        last.AddRange(frame.Commands);
        FramesRendered++;
        versions.EndFrame(FramesRendered);
    }

    /// <summary>Every text drawn in the last frame, those of the cached layers shown included.</summary>
    public IEnumerable<string> Texts()
    {
        foreach (var c in DrawList.Flatten(last))
            if (c.Kind == DrawKind.Text && c.Text != null) yield return c.Text;
    }

    private void RenderLayers(IReadOnlyList<DrawCommand> commands, int depth)
    {
        for (var i = 0; i < commands.Count; i++)
        {
            if (commands[i].Kind != DrawKind.Layer || commands[i].Layer is not { } layer) continue;
            if (!versions.NeedsRender(layer, FramesRendered)) continue;
            // Layers shown inside this one are rendered first, as they are now: the texture is a snapshot.
            if (depth < CachedLayer.MaxNesting) RenderLayers(layer.Content.Commands, depth + 1);
            layersRendered.Add(layer);
            LastFrameLayerCommands += layer.Content.Count;
            LayerRenders++;
        }
    }
}
