using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// The look of one kind of GUI control: colours per state, font, alignment, padding, wrapping and how it sizes
/// itself in automatic layout. Styles are plain objects: copy one from the theme (<see cref="GuiStyle(GuiStyle)"/>)
/// and change the copy to restyle a menu without touching the theme.
/// </summary>
public sealed class GuiStyle
{
    public GuiStyle(string name = "")
    {
        Name = name;
    }

    /// <summary>A deep copy of <paramref name="other"/>.</summary>
    public GuiStyle(GuiStyle other)
    {
        Name = other.Name;
        Normal = new GuiStyleLook(other.Normal);
        Hover = new GuiStyleLook(other.Hover);
        Active = new GuiStyleLook(other.Active);
        Focused = new GuiStyleLook(other.Focused);
        OnNormal = new GuiStyleLook(other.OnNormal);
        OnHover = new GuiStyleLook(other.OnHover);
        OnActive = new GuiStyleLook(other.OnActive);
        FontSize = other.FontSize;
        Bold = other.Bold;
        Italic = other.Italic;
        Alignment = other.Alignment;
        WordWrap = other.WordWrap;
        Clip = other.Clip;
        Padding = new GuiInsets(other.Padding);
        Margin = new GuiInsets(other.Margin);
        CornerRadius = other.CornerRadius;
        BorderColor = other.BorderColor;
        BorderWidth = other.BorderWidth;
        FixedWidth = other.FixedWidth;
        FixedHeight = other.FixedHeight;
        StretchWidth = other.StretchWidth;
        StretchHeight = other.StretchHeight;
        CheckMark = other.CheckMark;
        ImageSpacing = other.ImageSpacing;
    }

    public string Name { get; set; }

    /// <summary>Look when idle.</summary>
    public GuiStyleLook Normal { get; set; } = new();
    /// <summary>Look while the pointer is over the control.</summary>
    public GuiStyleLook Hover { get; set; } = new();
    /// <summary>Look while the control is pressed.</summary>
    public GuiStyleLook Active { get; set; } = new();
    /// <summary>Look while the control has keyboard focus (text fields).</summary>
    public GuiStyleLook Focused { get; set; } = new();
    /// <summary>Look of a toggle that is on, idle.</summary>
    public GuiStyleLook OnNormal { get; set; } = new();
    /// <summary>Look of a toggle that is on, under the pointer.</summary>
    public GuiStyleLook OnHover { get; set; } = new();
    /// <summary>Look of a toggle that is on, pressed.</summary>
    public GuiStyleLook OnActive { get; set; } = new();

    /// <summary>Font size in GUI units; 0 uses the theme's font size.</summary>
    public int FontSize { get; set; }
    public bool Bold { get; set; }
    public bool Italic { get; set; }
    public GuiAlign Alignment { get; set; } = GuiAlign.UpperLeft;
    /// <summary>Breaks text into lines that fit the control's width.</summary>
    public bool WordWrap { get; set; }
    /// <summary>Keeps the content inside the control's rectangle.</summary>
    public bool Clip { get; set; } = true;
    /// <summary>Space between the control's edge and its content.</summary>
    public GuiInsets Padding { get; set; } = new();
    /// <summary>Space automatic layout keeps around the control.</summary>
    public GuiInsets Margin { get; set; } = new();
    public float CornerRadius { get; set; }
    public Color BorderColor { get; set; } = Color.Clear;
    public float BorderWidth { get; set; }
    /// <summary>Width in automatic layout when above 0 (and the control then does not stretch sideways).</summary>
    public float FixedWidth { get; set; }
    /// <summary>Height in automatic layout when above 0.</summary>
    public float FixedHeight { get; set; }
    /// <summary>Automatic layout gives the control the free width.</summary>
    public bool StretchWidth { get; set; }
    /// <summary>Automatic layout gives the control the free height.</summary>
    public bool StretchHeight { get; set; }
    /// <summary>Toggles drawn with this style show a check box in their left padding.</summary>
    public bool CheckMark { get; set; }
    /// <summary>Gap between a caption's image and its text.</summary>
    public float ImageSpacing { get; set; } = 4;

    /// <summary>The font face of the style.</summary>
    public FontStyle FontStyle => (Bold ? FontStyle.Bold : FontStyle.Normal) | (Italic ? FontStyle.Italic : FontStyle.Normal);

    /// <summary>The font size drawn: <see cref="FontSize"/>, or the current theme's when that is 0.</summary>
    public float ResolvedFontSize => FontSize > 0 ? FontSize : GuiContext.CurrentOrNull?.Theme.FontSize ?? GuiTheme.DefaultFontSize;

    /// <summary>The size the caption needs in this style without wrapping, padding included (fixed sizes win).</summary>
    public Vector2 CalcSize(GuiCaption? caption)
    {
        var content = GuiTextLayout.MeasureCaption(caption ?? GuiCaption.None, this, float.PositiveInfinity);
        var w = FixedWidth > 0 ? FixedWidth : content.X + Padding.Horizontal;
        var h = FixedHeight > 0 ? FixedHeight : content.Y + Padding.Vertical;
        return new Vector2(w, h);
    }

    /// <summary>The height the caption needs when the control is <paramref name="width"/> wide (wrapping if set).</summary>
    public float CalcHeight(GuiCaption? caption, float width)
    {
        if (FixedHeight > 0) return FixedHeight;
        var inner = WordWrap ? Math.Max(1, width - Padding.Horizontal) : float.PositiveInfinity;
        return GuiTextLayout.MeasureCaption(caption ?? GuiCaption.None, this, inner).Y + Padding.Vertical;
    }

    /// <summary>The look for a control's state; hover and active fall back to normal when they draw nothing.</summary>
    internal GuiStyleLook LookFor(bool on, bool hover, bool active, bool focused)
    {
        if (on)
        {
            if (active && OnActive.HasBackground) return OnActive;
            if (hover && OnHover.HasBackground) return OnHover;
            if (OnNormal.HasBackground) return OnNormal;
        }
        if (focused && Focused.HasBackground) return Focused;
        if (active && Active.HasBackground) return Active;
        if (hover && Hover.HasBackground) return Hover;
        return Normal;
    }

    public override string ToString() => $"GuiStyle '{Name}'";
}
