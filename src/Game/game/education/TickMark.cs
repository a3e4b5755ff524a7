using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Game.Education;

/// <summary>A check mark drawn in its element's colour: two round-ended strokes across the element's rectangle.</summary>
public sealed class TickMark : UiGraphic
{
    /// <summary>Stroke width as a share of the element's height.</summary>
    public float thickness = 0.14f;

    /// <inheritdoc />
    public override void DrawUi(UiDrawContext context)
    {
        var r = context.LocalRect;
        Vector2 At(float x, float y) => context.ToWorld(new Vector2(r.X + r.Width * x, r.Y + r.Height * y));
        var radius = MathF.Max(1f, r.Height * thickness * context.Scale / 2f);
        var color = DrawColor;
        context.List.Capsule(At(0.12f, 0.52f), At(0.40f, 0.80f), radius, color);
        context.List.Capsule(At(0.40f, 0.80f), At(0.90f, 0.22f), radius, color);
    }
}
