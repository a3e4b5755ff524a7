namespace KnockoutLeague.Engine;

/// <summary>Space inside (padding) or around (margin) a GUI control, in GUI units.</summary>
public sealed class GuiInsets
{
    /// <summary>No space, shared by the automatic layout where a control or group has no insets of its own; never changed.</summary>
    internal static readonly GuiInsets None = new();

    public GuiInsets() { }

    public GuiInsets(float left, float right, float top, float bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public GuiInsets(GuiInsets other) : this(other.Left, other.Right, other.Top, other.Bottom) { }

    public float Left { get; set; }
    public float Right { get; set; }
    public float Top { get; set; }
    public float Bottom { get; set; }

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;
    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;

    /// <summary>The rectangle shrunk by these insets (never below zero size).</summary>
    public Rect Shrink(Rect r) =>
        new(r.X + Left, r.Y + Top, Math.Max(0, r.Width - Horizontal), Math.Max(0, r.Height - Vertical));
}
