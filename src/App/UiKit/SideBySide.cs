using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// Places two panels side by side, the pair centred across its own element with <see cref="gap"/> between them and
/// <see cref="inset"/> kept free at both ends (for the arrows beside a page). While the element is wide enough both
/// keep their full widths; on a narrower window the second narrows down to <see cref="secondMinWidth"/> first, then
/// the first shrinks, keeping its proportions. Both keep their vertical place. Arranged after every late step, so a
/// resized window is followed before the layout pass.
/// </summary>
public sealed class SideBySide : Component
{
    /// <summary>The left panel (a portrait frame, say), at its full size in the layout.</summary>
    public UiRect? first;
    /// <summary>The right panel (a card whose content stretches with its width), at its full size in the layout.</summary>
    public UiRect? second;
    /// <summary>The least width of the second panel.</summary>
    public float secondMinWidth;
    /// <summary>Space between the panels.</summary>
    public float gap = 32;
    /// <summary>Space kept free at each end of the element.</summary>
    public float inset;

    private Vector2 firstSize;
    private float secondWidth;

    protected override void Start()
    {
        // The full sizes are the ones the layout gave.
        if (first != null) firstSize = first.SizeDelta;
        if (second != null) secondWidth = second.SizeDelta.X;
        Arrange();
    }

    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        if (first == null || second == null || firstSize.X <= 0 || Owner.Transform is not UiRect own) return;
        var width = own.Rect.Width;
        var room = width - 2 * inset;
        var p = firstSize.X;
        var c = secondWidth;
        if (p + gap + c > room)
        {
            c = Math.Max(secondMinWidth, room - p - gap);
            p = Math.Clamp(room - gap - c, 0, firstSize.X);
        }
        var x = (width - (p + gap + c)) / 2;
        Place(first, x, new Vector2(p, firstSize.Y * p / firstSize.X));
        Place(second, x + p + gap, new Vector2(c, second.SizeDelta.Y));
    }

    private static void Place(UiRect rect, float x, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        rect.SizeDelta = size;
    }
}
