using System.Numerics;

namespace KnockoutLeague.Engine;

/// <summary>
/// Builds widgets with the default skin (<see cref="UiSkin"/>): plain element trees with well-known child names
/// ("Label", "Checkmark", "Fill", "Handle", "Viewport", "Content") that layouts restyle or extend. Every builder
/// returns the widget's component; its object is placed centred in the parent until the layout moves it.
/// </summary>
public static class UiFactory
{
    /// <summary>A root canvas (1280 × 720 reference, match height) at a sorting order.</summary>
    public static UiCanvas Canvas(string name, int sortingOrder = 0)
    {
        var obj = SceneObject.CreateUi(name);
        var canvas = obj.AddComponent<UiCanvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.Refresh();
        return canvas;
    }

    /// <summary>A plain element without graphics (a container).</summary>
    public static UiRect Element(SceneObject parent, string name, Vector2? size = null)
    {
        var obj = SceneObject.CreateUi(name, parent);
        if (size is { } s) obj.Rect.SizeDelta = s;
        return obj.Rect;
    }

    /// <summary>A coloured rectangle.</summary>
    public static UiImage Image(SceneObject parent, string name, Color color, Vector2? size = null)
    {
        var obj = SceneObject.CreateUi(name, parent);
        if (size is { } s) obj.Rect.SizeDelta = s;
        var image = obj.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    /// <summary>A panel: #1A1C23 at 92 %, 8 px corners, a 1 px #2C2F3A border.</summary>
    public static UiImage Panel(SceneObject parent, string name, Vector2? size = null)
    {
        var image = Image(parent, name, UiSkin.Panel, size);
        image.CornerRadius = UiSkin.Radius;
        image.OutlineThickness = 1;
        image.OutlineColor = UiSkin.PanelBorder;
        return image;
    }

    /// <summary>A text in the body size, centred, not hit by the pointer.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size = UiSkin.BodySize, Vector2? box = null)
    {
        var obj = SceneObject.CreateUi(name, parent);
        if (box is { } b) obj.Rect.SizeDelta = b;
        var t = obj.AddComponent<UiText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = UiSkin.Text;
        t.Alignment = UiAlignment.Center;
        t.RaycastTarget = false;
        return t;
    }

    /// <summary>A button: a rounded raised panel with a bold upper-case "Label" child; primary buttons use the red accent.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2? size = null, bool primary = false)
    {
        var image = Image(parent, name, primary ? UiSkin.Primary : UiSkin.PanelRaised, size ?? new Vector2(320, 64));
        image.CornerRadius = UiSkin.Radius;
        var button = image.Owner.AddComponent<UiButton>();
        button.TargetGraphic = image;
        var text = Text(image.Owner, "Label", label, UiSkin.ButtonTextSize);
        text.Owner.Rect.Stretch(12, 4, 12, 4);
        text.Style = FontStyle.Bold;
        text.UpperCase = true;
        text.LetterSpacing = 1;
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = 14;
        text.MaxSize = UiSkin.ButtonTextSize;
        return button;
    }

    /// <summary>A toggle: a 32 px box with an info-accent "Checkmark" and a "Label" to its right.</summary>
    public static UiToggle Toggle(SceneObject parent, string name, string label, bool isOn = false)
    {
        // A clear image makes the whole row, label included, a target for the pointer.
        var root = Image(parent, name, Color.Clear, new Vector2(240, 40)).Owner.Rect;
        var box = Image(root.Owner, "Box", UiSkin.PanelRaised, new Vector2(32, 32));
        box.Owner.Rect.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(32, 32));
        box.CornerRadius = 6;
        box.OutlineThickness = 1;
        box.OutlineColor = UiSkin.PanelBorder;
        var check = Image(box.Owner, "Checkmark", UiSkin.Info);
        check.Owner.Rect.Stretch(7, 7, 7, 7);
        check.CornerRadius = 3;
        check.RaycastTarget = false;
        var text = Text(root.Owner, "Label", label);
        text.Owner.Rect.Stretch(44, 0, 0, 0);
        text.Alignment = UiAlignment.Left;
        var toggle = root.Owner.AddComponent<UiToggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        check.Enabled = isOn;
        return toggle;
    }

    /// <summary>A horizontal slider: a dark track, a red "Fill" and a round "Handle" over a slide area.</summary>
    public static UiSlider Slider(SceneObject parent, string name, float min = 0, float max = 1, float value = 0, Vector2? size = null)
    {
        var track = Image(parent, name, UiSkin.PanelRaised, size ?? new Vector2(320, 24));
        track.CornerRadius = 12;
        var fillArea = Element(track.Owner, "Fill Area");
        fillArea.Stretch();
        var fill = Image(fillArea.Owner, "Fill", UiSkin.Primary);
        fill.CornerRadius = 12;
        fill.RaycastTarget = false;
        fill.Owner.Rect.Pivot = Vector2.Zero;
        fill.Owner.Rect.SizeDelta = Vector2.Zero;
        var slideArea = Element(track.Owner, "Handle Slide Area");
        slideArea.Stretch(12, 0, 12, 0);
        var handle = Image(slideArea.Owner, "Handle", UiSkin.Text);
        handle.CornerRadius = 16;
        handle.Owner.Rect.SizeDelta = new Vector2(32, 8);
        var slider = track.Owner.AddComponent<UiSlider>();
        slider.TargetGraphic = handle;
        slider.FillRect = fill.Owner.Rect;
        slider.HandleRect = handle.Owner.Rect;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        slider.UpdateVisuals();
        return slider;
    }

    /// <summary>A scroll bar with a muted "Handle" in a "Sliding Area".</summary>
    public static UiScrollbar Scrollbar(SceneObject parent, string name, bool vertical)
    {
        var track = Image(parent, name, UiSkin.Background.WithAlpha(0.6f), vertical ? new Vector2(10, 200) : new Vector2(200, 10));
        track.CornerRadius = 5;
        var area = Element(track.Owner, "Sliding Area");
        area.Stretch();
        var handle = Image(area.Owner, "Handle", UiSkin.TextMuted);
        handle.CornerRadius = 5;
        handle.Owner.Rect.SizeDelta = Vector2.Zero;
        var bar = track.Owner.AddComponent<UiScrollbar>();
        bar.TargetGraphic = handle;
        bar.HandleRect = handle.Owner.Rect;
        bar.Direction = vertical ? SliderDirection.BottomToTop : SliderDirection.LeftToRight;
        bar.UpdateVisuals();
        return bar;
    }

    /// <summary>
    /// A scroll view: a panel with a clipping "Viewport" and a "Content" anchored at the viewport's top-left
    /// (pivot top-left), so content grows right and down. Add children and a layout group to "Content".
    /// </summary>
    public static UiScrollView ScrollView(SceneObject parent, string name, Vector2 size, bool horizontal, bool vertical)
    {
        var panel = Panel(parent, name, size);
        var viewport = Element(panel.Owner, "Viewport");
        viewport.Stretch();
        viewport.Owner.AddComponent<UiMask>();
        // The viewport is the hit area that starts drags between the content's children.
        var hit = viewport.Owner.AddComponent<UiImage>();
        hit.Color = Color.Clear;
        var content = Element(viewport.Owner, "Content");
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(horizontal ? 0 : 1, vertical ? 0 : 1);
        content.Pivot = Vector2.Zero;
        content.SizeDelta = new Vector2(horizontal ? size.X : 0, vertical ? size.Y : 0);
        content.AnchoredPosition = Vector2.Zero;
        var view = panel.Owner.AddComponent<UiScrollView>();
        view.Viewport = viewport;
        view.Content = content;
        view.Horizontal = horizontal;
        view.Vertical = vertical;
        return view;
    }
}
