using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A control drawn in a GUI pass, in window pixels: its area, the area inside its style's padding that its caption
/// has, the size the caption needs there (zero without a caption), the clip it was drawn under (its window, area or
/// scroll view), and whether it takes presses.
/// </summary>
public readonly record struct GuiDrawnControl(string Text, Rect Box, Rect Content, Vector2 Needed, Rect Clip, bool Interactive)
{
    /// <summary>True when the caption fits the content area (the width inside the padding, the control's full height).</summary>
    public bool CaptionFits => Needed.X <= Content.Width + 0.5f && Needed.Y <= Box.Height + 0.5f;
}
