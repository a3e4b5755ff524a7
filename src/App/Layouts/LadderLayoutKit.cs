using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The small builders the ladder, result, pause and end-screen layouts are written with: full-screen layers,
/// panels, texts and buttons placed on the 1280 × 720 reference canvas (y grows downwards).
/// </summary>
public static class LadderLayoutKit
{
    /// <summary>Top-left anchor.</summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    /// <summary>Top-right anchor.</summary>
    public static readonly Vector2 TopRight = new(1, 0);
    /// <summary>Centre anchor.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>Bottom-right anchor.</summary>
    public static readonly Vector2 BottomRight = new(1, 1);
    /// <summary>Bottom-left anchor.</summary>
    public static readonly Vector2 BottomLeft = new(0, 1);

    /// <summary>An empty element covering its parent.</summary>
    public static SceneObject Layer(SceneObject parent, string name)
    {
        var o = SceneObject.CreateUi(name, parent);
        o.Rect.Stretch();
        return o;
    }

    /// <summary>An empty element at an anchor point.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = SceneObject.CreateUi(name, parent);
        o.Rect.Place(anchor, position, size, pivot);
        return o;
    }

    /// <summary>A full-screen dimming layer that also catches the pointer, so nothing behind an overlay is pressed.</summary>
    public static SceneObject Dim(SceneObject parent, float alpha = 0.72f)
    {
        var o = Layer(parent, "Dim");
        o.AddComponent<UiImage>().Color = Color.FromHex("#0E0F13").WithAlpha(alpha);
        return o;
    }

    /// <summary>A rounded panel with the 1 px border.</summary>
    public static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? fill = null, Vector2? pivot = null)
    {
        var o = Node(parent, name, anchor, position, size, pivot);
        var image = o.AddComponent<UiImage>();
        image.Color = fill ?? Palette.Panel;
        image.CornerRadius = 8;
        image.OutlineThickness = 1;
        image.OutlineColor = Palette.PanelBorder;
        return o;
    }

    /// <summary>A plain coloured rectangle.</summary>
    public static UiImage Fill(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 0, Vector2? pivot = null)
    {
        var image = Node(parent, name, anchor, position, size, pivot).AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        FontStyle style = FontStyle.Normal, UiAlignment align = UiAlignment.TopLeft, Color? color = null, float spacing = 0, Vector2? pivot = null)
    {
        var t = Node(parent, name, anchor, position, box, pivot).AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Style = style;
        t.Alignment = align;
        t.Color = color ?? Palette.Text;
        t.LetterSpacing = spacing;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>An upper-case title (bold, spaced).</summary>
    public static UiText Title(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 box,
        UiAlignment align = UiAlignment.TopLeft, Color? color = null, Vector2? pivot = null)
    {
        var t = Text(parent, name, text, size, anchor, position, box, FontStyle.Bold, align, color, 2, pivot);
        t.UpperCase = true;
        return t;
    }

    /// <summary>A push button with a centred upper-case label; <paramref name="onClick"/> should be a component's method.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color fill, Action onClick, Vector2? pivot = null)
    {
        var o = Node(parent, name, anchor, position, size, pivot);
        var image = o.AddComponent<UiImage>();
        image.Color = fill;
        image.CornerRadius = 8;
        var button = o.AddComponent<UiButton>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var text = Text(o, name + "Label", label, 24, TopLeft, Vector2.Zero, size, FontStyle.Bold, UiAlignment.Center, Palette.Text, 1.5f);
        text.Owner.Rect.Stretch();
        text.UpperCase = true;
        return button;
    }
}
