namespace KnockoutLeague.Engine;

/// <summary>The headless host's renderer: keeps a copy of the last frame's draw commands.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<DrawCommand> last = new();

    public ITextMeasurer TextMeasurer { get; } = new ApproximateTextMeasurer();

    public IReadOnlyList<DrawCommand> LastFrame => last;
    public int FramesRendered { get; private set; }

    public void Render(DrawList frame, Color background)
    {
        last.Clear();
        last.AddRange(frame.Commands);
        FramesRendered++;
    }

    /// <summary>Every text drawn in the last frame.</summary>
    public IEnumerable<string> Texts()
    {
        foreach (var c in last)
            if (c.Kind == DrawKind.Text && c.Text != null) yield return c.Text;
    }
}
