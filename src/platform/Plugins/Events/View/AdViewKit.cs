using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>The small builders the ad network's screens share, over the engine's widget factory.</summary>
internal static class AdViewKit
{
    /// <summary>A full-window layer that takes every pointer press under it.</summary>
    public static UiImage Cover(SceneObject parent, string name, Color color)
    {
        UiImage cover = UiFactory.Image(parent, name, color);
        cover.Owner.Rect.Stretch();
        cover.RaycastTarget = true;
        cover.Owner.AddComponent<UiInputCover>();
        return cover;
    }

    /// <summary>A plain text (no rich-text tags, so texts from the game show as they are).</summary>
    public static UiText Text(SceneObject parent, string name, string text, float size, Vector2 box, UiAlignment alignment = UiAlignment.Center)
    {
        UiText label = UiFactory.Text(parent, name, text, size, box);
        label.RichText = false;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A bold upper-case title.</summary>
    public static UiText Title(SceneObject parent, string name, string text, float size, Vector2 box, Color color)
    {
        UiText title = Text(parent, name, text, size, box);
        title.Style = FontStyle.Bold;
        title.UpperCase = true;
        title.LetterSpacing = 1.5f;
        title.Color = color;
        return title;
    }

    /// <summary>A button whose click runs <paramref name="click"/>.</summary>
    public static UiButton Button(SceneObject parent, string name, string label, Vector2 size, Action click, bool primary = false)
    {
        UiButton button = UiFactory.Button(parent, name, label, size, primary);
        button.OnClick.AddListener(click);
        return button;
    }

    /// <summary>The round close button ("×") at the top left of a full-screen advertisement.</summary>
    public static UiButton CloseButton(SceneObject parent, Action click)
    {
        UiButton button = Button(parent, "AdCloseButton", "×", new Vector2(56, 56), click);
        button.Owner.Rect.Place(Vector2.Zero, new Vector2(24, 24), new Vector2(56, 56));
        if (button.TargetGraphic is UiImage image)
        {
            image.CornerRadius = 28;
            image.OutlineThickness = 2;
            image.OutlineColor = UiSkin.Text.WithAlpha(0.6f);
        }

        return button;
    }
}
