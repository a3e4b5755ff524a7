using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// A picture or a plain coloured panel: a sprite, or a texture (with a region in 0..1 texture coordinates), or
/// just its colour. A fill amount below 1 shows part of it as a bar or a pie (progress bars, statistic bars);
/// rounded corners and an outline make panels. A gradient effect on the same object colours it.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private float fillAmount = 1f;

    /// <summary>The sprite to draw; takes precedence over <see cref="Texture"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture to draw (procedural pictures, portraits), used when no sprite is set.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Region of <see cref="Texture"/> in 0..1 texture coordinates; the whole texture by default.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.Horizontal;
    public ImageFillOrigin FillOrigin { get; set; } = ImageFillOrigin.Left;
    /// <summary>Direction of a pie fill.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown part, 0..1 (1 by default: whole); out-of-range and NaN values are clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the picture inside the rectangle keeping its width-to-height ratio.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units (0: square corners). Pictures ignore it.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width in canvas units (0: none), drawn inside the full rectangle.</summary>
    public float OutlineThickness { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The size of the picture in pixels, or zero for a plain colour.</summary>
    public Vector2 NativeSize =>
        Sprite != null ? new Vector2(Sprite.Width, Sprite.Height)
        : Texture != null ? new Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height)
        : Vector2.Zero;

    /// <summary>Resizes the rectangle to the picture's native size.</summary>
    public void SetNativeSize()
    {
        var size = NativeSize;
        if (size != Vector2.Zero) Owner.Rect.Size = size;
    }

    public override void DrawUi(UiDrawContext context)
    {
        var full = context.LocalRect;
        var area = PreserveAspect ? FitAspect(full) : full;
        var source = SourceRect();
        var tint = DrawColor;
        var gradient = ActiveGradient;
        var method = fillAmount >= 1f ? ImageFillMethod.None : FillMethod;
        if (method != ImageFillMethod.None && fillAmount <= 0f) { DrawOutline(context, full); return; }

        if (method == ImageFillMethod.Radial360)
        {
            var c = gradient != null ? tint * gradient.Evaluate(0.5f) : tint;
            context.List.Polygon(RadialPoints(context, area), c);
            DrawOutline(context, full);
            return;
        }
        if (method is ImageFillMethod.Horizontal or ImageFillMethod.Vertical)
            (area, source) = CutBar(area, source, method);

        var world = context.ToWorld(area, out var rotation);
        var texture = Sprite?.Texture ?? Texture;
        if (texture != null)
        {
            var c = gradient != null ? tint * gradient.Evaluate(0.5f) : tint;
            context.List.Texture(texture, source, world, c, rotation);
        }
        else if (gradient != null)
        {
            DrawGradient(context.List, world, tint, gradient);
        }
        else if (CornerRadius > 0)
        {
            context.List.FillRoundedRect(world, ClampRadius(CornerRadius * context.Scale, world), tint);
        }
        else
        {
            context.List.FillRect(world, tint, rotation);
        }
        DrawOutline(context, full);
    }

    private void DrawOutline(UiDrawContext context, Rect full)
    {
        if (OutlineThickness <= 0 || OutlineColor.A <= 0) return;
        var world = context.ToWorld(full, out _);
        context.List.OutlineRect(world, OutlineThickness * context.Scale, OutlineColor * Tint, ClampRadius(CornerRadius * context.Scale, world));
    }

    private static float ClampRadius(float radius, Rect r) => Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2f);

    private Rect SourceRect()
    {
        if (Sprite != null) return Sprite.Region;
        if (Texture == null) return default;
        return new Rect(UvRect.X * Texture.Width, UvRect.Y * Texture.Height, UvRect.Width * Texture.Width, UvRect.Height * Texture.Height);
    }

    private Rect FitAspect(Rect r)
    {
        var size = NativeSize;
        if (size.X <= 0 || size.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        var k = Math.Min(r.Width / size.X, r.Height / size.Y);
        return Rect.FromCenter(r.Center, size * k);
    }

    private (Rect area, Rect source) CutBar(Rect area, Rect source, ImageFillMethod method)
    {
        var f = fillAmount;
        if (method == ImageFillMethod.Horizontal)
        {
            var w = area.Width * f;
            var sw = source.Width * f;
            return FillOrigin == ImageFillOrigin.Right
                ? (area with { X = area.Right - w, Width = w }, source with { X = source.Right - sw, Width = sw })
                : (area with { Width = w }, source with { Width = sw });
        }
        var h = area.Height * f;
        var sh = source.Height * f;
        return FillOrigin == ImageFillOrigin.Top
            ? (area with { Height = h }, source with { Height = sh })
            : (area with { Y = area.Bottom - h, Height = h }, source with { Y = source.Bottom - sh, Height = sh });
    }

    private Vector2[] RadialPoints(UiDrawContext context, Rect area)
    {
        var start = FillOrigin switch
        {
            ImageFillOrigin.Right => 90f,
            ImageFillOrigin.Bottom => 180f,
            ImageFillOrigin.Left => 270f,
            _ => 0f,
        };
        var sweep = 360f * fillAmount * (FillClockwise ? 1 : -1);
        var steps = Math.Max(2, (int)MathF.Ceiling(72 * fillAmount));
        var points = new Vector2[steps + 2];
        var centre = area.Center;
        var half = area.Size / 2f;
        points[0] = context.ToWorld(centre);
        for (var i = 0; i <= steps; i++)
        {
            var angle = (start + sweep * i / steps) * MathF.PI / 180f;
            // Angle 0 points up; clockwise on screen with y growing downwards.
            var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            var k = Math.Min(MathF.Abs(d.X) > 1e-5f ? half.X / MathF.Abs(d.X) : float.MaxValue,
                             MathF.Abs(d.Y) > 1e-5f ? half.Y / MathF.Abs(d.Y) : float.MaxValue);
            points[i + 1] = context.ToWorld(centre + d * k);
        }
        return points;
    }

    private static void DrawGradient(DrawList list, Rect world, Color tint, IUiGradient gradient)
    {
        var colors = gradient.Colors;
        if (colors.Count == 1) { list.FillRect(world, tint * colors[0]); return; }
        if (!gradient.IsHorizontal)
        {
            var bands = colors.Count - 1;
            var h = world.Height / bands;
            for (var i = 0; i < bands; i++)
                list.GradientRect(new Rect(world.X, world.Y + h * i, world.Width, h), tint * colors[i], tint * colors[i + 1]);
            return;
        }
        // The draw list has vertical gradients only, so a horizontal one is drawn as narrow flat strips.
        var strips = Math.Clamp((int)(world.Width / 4f), 2, 48);
        var w = world.Width / strips;
        for (var i = 0; i < strips; i++)
            list.FillRect(new Rect(world.X + w * i, world.Y, w + 0.5f, world.Height), tint * gradient.Evaluate((i + 0.5f) / strips));
    }
}
