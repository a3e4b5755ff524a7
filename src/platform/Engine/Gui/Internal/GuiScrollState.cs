using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>What a scroll view keeps between frames and between its begin and end calls.</summary>
internal sealed class GuiScrollState
{
    public int Id;
    /// <summary>Content size measured by automatic layout last frame.</summary>
    public Vector2 ContentSize;
    /// <summary>The visible part, in absolute GUI units (this frame).</summary>
    public Rect Viewport;
    public Vector2 LastPointer;
    public float ThumbGrab;
    public bool AutoLayout;
    public int Frame;
}
