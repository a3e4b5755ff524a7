namespace KnockoutLeague.Bench.FightFrame;

/// <summary>One measured fight frame.</summary>
/// <param name="Commands">Commands in the frame's draw list.</param>
/// <param name="LayerCommands">Commands the frame rendered into cached layers' textures.</param>
/// <param name="SubmitMs">Milliseconds turning the draw list into the renderer's batches.</param>
/// <param name="DrawMs">Milliseconds from the start of drawing to the frame presented (submitting and presenting).</param>
/// <param name="FrameMs">Milliseconds of the whole frame (steps, drawing, presenting).</param>
/// <param name="LayerPixels">About how many pixels the frame filled in cached layers' textures (their clears included).</param>
public readonly record struct FrameSample(int Commands, int LayerCommands, double SubmitMs, double DrawMs, double FrameMs, double LayerPixels);
