namespace KnockoutLeague.Engine;

/// <summary>Turns a frame's draw list into pixels (the window backend) or records it (the headless host).</summary>
public interface IRenderer
{
    ITextMeasurer TextMeasurer { get; }

    /// <summary>Draws the frame; called by the host after the frame's steps, once per frame.</summary>
    void Render(DrawList frame, Color background);
}
