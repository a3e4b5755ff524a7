using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// What a layout group measured last frame: its natural size and the free space each entry got. The GUI runs one
/// pass per frame, so stretching and flexible space use these figures; a change of content settles in one frame.
/// </summary>
internal sealed class GuiLayoutMemory
{
    public float[] Extras = Array.Empty<float>();
    public Vector2 Natural;
    public int Frame;
}
