using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The small builders the screen layouts are written in: elements placed by anchor, panels, texts, buttons, bars,
/// sliders. Sizes are in units of the 1280 × 720 reference canvas; colours and type sizes follow the studio's look.
/// </summary>
public static class UiKit
{
    /// <summary>Anchor of the top-left corner.</summary>
    public static readonly Vector2 TopLeft = new(0, 0);
    /// <summary>Anchor of the top edge's middle.</summary>
    public static readonly Vector2 Top = new(0.5f, 0);
    /// <summary>Anchor of the top-right corner.</summary>
    public static readonly Vector2 TopRight = new(1, 0);
    /// <summary>Anchor of the left edge's middle.</summary>
    public static readonly Vector2 Left = new(0, 0.5f);
    /// <summary>Anchor of the centre.</summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>Anchor of the right edge's middle.</summary>
    public static readonly Vector2 Right = new(1, 0.5f);
    /// <summary>Anchor of the bottom-left corner.</summary>
    public static readonly Vector2 BottomLeft = new(0, 1);
    /// <summary>Anchor of the bottom edge's middle.</summary>
    public static readonly Vector2 Bottom = new(0.5f, 1);
    /// <summary>Anchor of the bottom-right corner.</summary>
    public static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>The outer margin of every screen.</summary>
    public const float Margin = 24;

    /// <summary>A screen template: a UI object stretched over the canvas carrying a screen of type <typeparamref name="T"/>.</summary>
    public static T ScreenTemplate<T>(string name) where T : Component, new()
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        root.Rect.Stretch();
        return root.AddComponent<T>();
    }

    /// <summary>An empty element at an anchor with a size (the pivot at the anchor).</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = SceneObject.CreateUi(name, parent);
        o.Rect.Place(anchor, position, size, pivot);
        return o;
    }

    /// <summary>An empty element stretched over its parent with insets.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var o = SceneObject.CreateUi(name, parent);
        o.Rect.Stretch(left, top, right, bottom);
        return o;
    }

    /// <summary>A plain colour over the whole parent.</summary>
    public static UiImage Backdrop(SceneObject parent, string name, Color color)
    {
        var image = Fill(parent, name).AddComponent<UiImage>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A plain coloured rectangle at an anchor that lets the pointer through.</summary>
    public static UiImage Shape(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        float radius = 0, Vector2? pivot = null)
    {
        var image = Box(parent, name, anchor, position, size, pivot).AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-screen dimming layer that also catches the pointer, so nothing behind an overlay is pressed.</summary>
    public static SceneObject Dim(SceneObject parent, float alpha = 0.72f)
    {
        var o = Fill(parent, "Dim");
        o.AddComponent<UiImage>().Color = KitPalette.Background.WithAlpha(alpha);
        return o;
    }

    /// <summary>A rounded, bordered panel placed at an anchor.</summary>
    public static SceneObject PanelBox(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var o = Box(parent, name, anchor, position, size, pivot);
        Panel(o);
        return o;
    }

    /// <summary>A rounded panel with the 1 px border.</summary>
    public static UiImage Panel(SceneObject obj, Color? color = null)
    {
        var image = obj.AddComponent<UiImage>();
        image.Color = color ?? KitPalette.Panel;
        image.CornerRadius = UiSkinRadius;
        image.OutlineThickness = 1;
        image.OutlineColor = KitPalette.PanelBorder;
        return image;
    }

    /// <summary>A picture (texture or sprite) filling its element, keeping its proportions.</summary>
    public static UiImage Picture(SceneObject obj, Texture? texture = null, Sprite? sprite = null)
    {
        var image = obj.AddComponent<UiImage>();
        image.Texture = texture;
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text filling its element.</summary>
    public static UiText Label(SceneObject obj, string text, float size, Color? color = null, FontStyle style = FontStyle.Normal,
        UiAlignment align = UiAlignment.TopLeft, float spacing = 0, bool upper = false)
    {
        var t = obj.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = color ?? KitPalette.Text;
        t.Style = style;
        t.Alignment = align;
        t.LetterSpacing = spacing;
        t.UpperCase = upper;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A text element placed at an anchor.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 position, Vector2 boxSize,
        Color? color = null, FontStyle style = FontStyle.Normal, UiAlignment align = UiAlignment.TopLeft, float spacing = 0, bool upper = false) =>
        Label(Box(parent, name, anchor, position, boxSize), text, size, color, style, align, spacing, upper);

    /// <summary>A screen title: bold, upper case, spaced.</summary>
    public static UiText Title(SceneObject parent, string name, string text, Vector2 position, float width = 900, float size = 44) =>
        Text(parent, name, text, size, TopLeft, position, new Vector2(width, size * 1.3f), KitPalette.Text, FontStyle.Bold, UiAlignment.Left, 3, true);

    /// <summary>
    /// A button: a rounded panel in <paramref name="color"/> with a bold upper-case label; the click calls
    /// <paramref name="onClick"/>, which must be a method of a component of the screen so that copies re-bind it.
    /// </summary>
    public static UiButton Button(SceneObject obj, string label, Color color, Action? onClick = null, float textSize = 24,
        UiAlignment align = UiAlignment.Center, Color? textColor = null)
    {
        var face = obj.AddComponent<UiImage>();
        face.Color = color;
        face.CornerRadius = UiSkinRadius;
        var button = obj.AddComponent<UiButton>();
        button.TargetGraphic = face;
        var text = Label(Fill(obj, obj.Name + "Label", 20, 0, 20, 0), label, textSize, textColor ?? KitPalette.Text, FontStyle.Bold, align, 1.5f, true);
        text.Wrap = false;
        // Longer words of other languages shrink to fit the button rather than run over its edges.
        text.AutoSize = true;
        text.MinSize = Math.Min(14, textSize);
        text.MaxSize = textSize;
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The label text of a button made by <see cref="Button"/>.</summary>
    public static UiText ButtonLabel(UiButton button) => button.Owner.FindDescendant(button.Owner.Name + "Label")!.GetComponent<UiText>()!;

    /// <summary>The Back button, top left, with an arrow.</summary>
    public static UiButton BackButton(SceneObject parent, string name, Action onClick)
    {
        var b = Words.Show(Button(Box(parent, name, TopLeft, new Vector2(Margin, Margin), new Vector2(150, 48)), "", KitPalette.PanelRaised, onClick, 20),
            Words.Back, Words.BackFrame);
        b.Owner.GetComponent<UiImage>()!.OutlineThickness = 1;
        b.Owner.GetComponent<UiImage>()!.OutlineColor = KitPalette.PanelBorder;
        return b;
    }

    /// <summary>A horizontal bar: a dark track and a fill image whose fill amount shows the value.</summary>
    public static UiImage Bar(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var track = Box(parent, name + "Track", anchor, position, size);
        var back = track.AddComponent<UiImage>();
        back.Color = Color.FromHex("#2C2F3A");
        back.CornerRadius = size.Y / 2;
        back.RaycastTarget = false;
        var fill = Fill(track, name).AddComponent<UiImage>();
        fill.Color = color;
        fill.CornerRadius = size.Y / 2;
        fill.FillMethod = ImageFillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A horizontal slider 0..1 with a filled track and a round handle.</summary>
    public static UiSlider Slider(SceneObject obj, Color fillColor)
    {
        var track = Fill(obj, obj.Name + "Track", 0, 8, 0, 8).AddComponent<UiImage>();
        track.Color = Color.FromHex("#2C2F3A");
        track.CornerRadius = 6;
        var area = Fill(obj, obj.Name + "Area", 12, 0, 12, 0);
        var fillArea = Fill(area, obj.Name + "FillArea", 0, 8, 0, 8);
        var fill = Fill(fillArea, obj.Name + "Fill");
        var fillImage = fill.AddComponent<UiImage>();
        fillImage.Color = fillColor;
        fillImage.CornerRadius = 6;
        fillImage.RaycastTarget = false;
        var handle = Box(area, obj.Name + "Handle", Left, Vector2.Zero, new Vector2(28, 28), Center);
        var knob = handle.AddComponent<UiImage>();
        knob.Color = KitPalette.Text;
        knob.CornerRadius = 14;
        var slider = obj.AddComponent<UiSlider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.TargetGraphic = knob;
        return slider;
    }

    /// <summary>
    /// Declares that <paramref name="elements"/> stand apart from each other and from every other element of
    /// <paramref name="group"/> on the canvas: while shown together they never overlap, whatever the window's shape.
    /// The layout check holds every screen to it.
    /// </summary>
    public static void KeepApart(string group, params SceneObject[] elements)
    {
        foreach (var e in elements) e.AddComponent<UiKeepApart>().Group = group;
    }

    /// <summary>
    /// Spans an element placed at the top-left or bottom-left corner across its parent, <paramref name="left"/> and
    /// <paramref name="right"/> in from the edges, keeping its height and its vertical anchor (<paramref name="anchorY"/>).
    /// </summary>
    public static void StretchAcross(SceneObject o, float left, float right, float anchorY)
    {
        var rect = o.Rect;
        rect.AnchorMin = new Vector2(0, anchorY);
        rect.AnchorMax = new Vector2(1, anchorY);
        rect.AnchoredPosition = new Vector2(left, rect.AnchoredPosition.Y);
        rect.SizeDelta = new Vector2(-(left + right), rect.SizeDelta.Y);
    }

    /// <summary>Corner radius of panels and buttons.</summary>
    public const float UiSkinRadius = 8;
}
