/*
 * Update turns pointer and arrow-key input into a fraction of the track's width, and Draw places
 * the filled part and the knob from that same fraction.
 */
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>A horizontal slider bound to a 0..1 value, dragged with the pointer or nudged with the arrow keys.</summary>
public sealed class DemoSlider : Component, IWorldDrawable
{
    private bool dragging;

    public float Value { get; set; } = 0.5f;
    public int DrawOrder => 100;

    protected override void Update()
    {
        var r = Owner.Rect.WorldRect;
        var p = Input.PointerPosition;
        // The grab area reaches 8 units beyond the rectangle; once grabbed, the knob follows the
        // pointer anywhere until it is let go.
        if (Input.PointerDown && r.Inflate(8).Contains(p)) dragging = true;
        if (!Input.PointerHeld) dragging = false;
        // With the track at 100 and 200 wide, a pointer at 150 gives 0.25; past either end it
        // stays at 0 or 1.
        if (dragging) Value = Math.Clamp((p.X - r.X) / r.Width, 0f, 1f);
        if (Input.GetKeyDown(Key.Left)) Value = Math.Max(0f, Value - 0.1f);
        if (Input.GetKeyDown(Key.Right)) Value = Math.Min(1f, Value + 0.1f);
    }

    public void Draw(DrawList list)
    {
        var r = Owner.Rect.WorldRect;
        var track = new Rect(r.X, r.Center.Y - 4, r.Width, 8);
        list.FillRoundedRect(track, 4, Palette.PanelRaised);
        list.FillRoundedRect(track with { Width = r.Width * Value }, 4, Palette.Info);
        var knob = new Vector2(r.X + r.Width * Value, r.Center.Y);
        list.Circle(knob, dragging ? 14 : 12, Palette.Text);
        list.Circle(knob, 5, Palette.Info);
    }
}
