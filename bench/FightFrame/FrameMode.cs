namespace KnockoutLeague.Bench.FightFrame;

/// <summary>One way of drawing the fight frames of a measurement, and the frames measured that way.</summary>
/// <param name="Name">As printed.</param>
/// <param name="Cached">Whether the arena and the crowds come from cached layers (false: drawn into every frame, the anchor).</param>
/// <param name="Omitted">The part of the frame left out of the picture, to find its cost; <see cref="FramePart.None"/> draws everything.</param>
public sealed record FrameMode(string Name, bool Cached, FramePart Omitted)
{
    /// <summary>The frames measured in this mode.</summary>
    public List<FrameSample> Samples { get; } = new();
}
