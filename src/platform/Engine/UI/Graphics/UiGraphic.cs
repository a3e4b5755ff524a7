namespace KnockoutLeague.Engine;

/// <summary>
/// Base of the visible UI elements: a colour (with alpha), a state tint that selectables set (hover, press,
/// disabled) and that multiplies the colour, and whether the pointer can hit the element.
/// </summary>
public abstract class UiGraphic : Component, IUiDrawable, IHasColor, IHasAlpha
{
    private Color color = Color.White;

    /// <summary>The element's colour; its alpha is the element's opacity.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    public float Alpha
    {
        get => color.A;
        set => color = color.WithAlpha(float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Multiplies <see cref="Color"/> when drawn; written by the selectable that uses this graphic.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>True (default) when the pointer can hit this element; false lets it pass to what lies behind.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour the element draws with: colour times tint.</summary>
    public Color DrawColor => color * Tint;

    /// <summary>The UI rectangle of the element's object.</summary>
    public UiRect RectTransform => Owner.Rect;

    /// <summary>A gradient effect on the same object, if any is enabled.</summary>
    protected IUiGradient? ActiveGradient
    {
        get
        {
            foreach (var c in Owner.Components)
                if (c is IUiGradient g && c.Enabled && !c.IsDestroyed && g.Colors.Count > 0) return g;
            return null;
        }
    }

    /// <summary>Adds the element's drawing; called by the canvas in the draw step.</summary>
    public abstract void DrawUi(UiDrawContext context);

    /// <summary>True when the pointer at a window position hits this element (inside its rectangle).</summary>
    public virtual bool HitTest(System.Numerics.Vector2 worldPoint) => Owner.Rect.Contains(worldPoint);
}
