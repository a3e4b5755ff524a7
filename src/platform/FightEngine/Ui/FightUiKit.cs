using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Fighting;

/// <summary>Small builders for the default screens' UI elements, in the engine's palette and type sizes.</summary>
public static class FightUiKit
{
    /// <summary>A plain or rounded colour panel; <paramref name="raycast"/> false lets the pointer through.</summary>
    public static UiImage Panel(SceneObject parent, string name, Color color, float radius = 0, bool raycast = false)
    {
        var image = SceneObject.CreateUi(name, parent).AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A text that ignores the pointer.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, Color color,
        FontStyle style = FontStyle.Normal, UiAlignment alignment = UiAlignment.TopLeft)
    {
        var label = SceneObject.CreateUi(name, parent).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Style = style;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// A menu button: a rounded panel named <paramref name="name"/> (scripts click it by that name) with an
    /// upper-case bold label; <paramref name="onClick"/> runs when it is clicked or submitted.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, string label, Action onClick)
    {
        var panel = Panel(parent, name, Palette.Panel, 8, raycast: true);
        panel.OutlineThickness = 1;
        panel.OutlineColor = Palette.Border;
        var button = panel.Owner.AddComponent<UiButton>();
        button.TargetGraphic = panel;
        button.OnClick.AddListener(onClick);
        var text = Text(panel.Owner, "Label", TextCase.Upper(label), 24, Palette.Text, FontStyle.Bold, UiAlignment.Left);
        text.Owner.Rect.Stretch(20, 0, 12, 0);
        text.LetterSpacing = 1;
        // A long option (a fighter's name and country) shrinks onto its one line rather than wrap out of the button.
        text.Wrap = false;
        text.AutoSize = true;
        text.MinSize = 14;
        text.MaxSize = 24;
        return button;
    }

    /// <summary>Places an element by its top-left corner relative to the top-left of its parent.</summary>
    public static T At<T>(this T element, float x, float y, float width, float height) where T : Component
    {
        element.Owner.Rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);
        return element;
    }

    /// <summary>Places an element by its centre relative to an anchor point of its parent (0,0 top left; 1,1 bottom right).</summary>
    public static T Around<T>(this T element, Vector2 anchor, Vector2 offset, Vector2 size) where T : Component
    {
        element.Owner.Rect.Place(anchor, offset, size, new Vector2(0.5f, 0.5f));
        return element;
    }

    /// <summary>Stretches an element over its parent.</summary>
    public static T Fill<T>(this T element) where T : Component
    {
        element.Owner.Rect.Stretch();
        return element;
    }
}
