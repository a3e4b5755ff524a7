/*
 * A click is a press and a release that both land on the owner's rectangle. Update remembers the
 * press, then counts and raises the event on release, while Draw reads the same two flags to pick
 * tint and size.
 */
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>A plain push button drawn from the draw list: hover tint, press scale, a label; raises <see cref="Clicked"/>.</summary>
public sealed class DemoButton : Component, IWorldDrawable
{
    private bool pressed;
    private bool hovered;

    public string Label { get; set; } = "";
    public Color Fill { get; set; } = Palette.Primary;
    public event Action? Clicked;

    /// <summary>How many times it was clicked.</summary>
    public int Clicks { get; private set; }

    public int DrawOrder => 100;

    protected override void Update()
    {
        var rect = Owner.Rect;
        var p = Input.PointerPosition;
        hovered = rect.Contains(p);
        if (Input.PointerDown && hovered) pressed = true;
        if (Input.PointerUp)
        {
            if (pressed && hovered)
            {
                Clicks++;
                Clicked?.Invoke();
            }
            // Cleared on a release outside too, so a press dragged away is cancelled, while one
            // that slides off and back still clicks.
            pressed = false;
        }
    }

    public void Draw(DrawList list)
    {
        var r = Owner.Rect.WorldRect;
        // Only the picture shrinks, 200 wide to 192; Update keeps testing the full rectangle.
        if (pressed) r = Rect.FromCenter(r.Center, r.Size * 0.96f);
        var fill = pressed ? Fill.Shade(0.8f) : hovered ? Fill.Shade(1.15f) : Fill;
        list.FillRoundedRect(r, 8, fill);
        if (hovered) list.OutlineRect(r.Inflate(3), 2, Palette.Info, 10);
        var size = 24f;
        var m = EngineRuntime.Current.TextMeasurer.Measure(Label, size, FontStyle.Bold, 1.5f);
        list.Text(Label, new Vector2(r.Center.X - m.X / 2, r.Center.Y - m.Y / 2), size, Palette.Text, FontStyle.Bold, 1.5f);
    }
}
