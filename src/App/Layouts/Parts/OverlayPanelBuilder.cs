using KnockoutLeague.Game.Screens;
using LocalizeSpace;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.App;

/// <summary>
/// The common frame of the interrupt overlays: a template root that covers the window on a layer of its own, a
/// dimmed backdrop that takes the pointer, and a centred panel (#1A1C23 92 %, 1 px #2C2F3A border, 8 px corners)
/// with a bold upper-case title that enters with an ease-out-back scale. Text comes from the dictionary by key.
/// </summary>
public static class OverlayPanelBuilder
{
    /// <summary>Overlays draw over every screen.</summary>
    public const int SortingOrder = 900;

    // The title, the body and the buttons of the panel stand apart.
    private const string ApartGroup = "OverlayPanel";
    private const float Pad = 24f;
    private const float Gutter = 16f;
    private static readonly Vector2 ButtonSize = new(200, 56);

    /// <summary>A new overlay template with its screen component; <paramref name="panel"/> is where content goes.</summary>
    public static T Create<T>(string name, Vector2 panelSize, string titleKey, out UiImage panel) where T : Component, new()
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        var canvas = root.AddComponent<UiCanvas>();
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<OverlayScreenCover>();
        var fade = root.AddComponent<UiGroup>();
        var screen = root.AddComponent<T>();

        // The backdrop dims what is behind and keeps the pointer from reaching it.
        var dim = UiFactory.Image(root, "Dim", UiSkin.Background.WithAlpha(0.72f));
        dim.Owner.Rect.Stretch();

        panel = UiFactory.Panel(root, "Panel", panelSize);
        var entrance = panel.Owner.AddComponent<OverlayEntrance>();
        entrance.Fade = fade;

        Title(panel, "", titleKey, panelSize.X, ApartGroup);
        return screen;
    }

    /// <summary>
    /// The panel's title (bold capitals at the top left, shrinking to fit one line) with the short red rule under it;
    /// the objects are named <paramref name="prefix"/> + "Title" and + "Rule", and the title keeps apart from the
    /// rest of <paramref name="apartGroup"/>.
    /// </summary>
    public static UiText Title(UiImage panel, string prefix, string titleKey, float panelWidth, string apartGroup)
    {
        var title = Text(panel.Owner, prefix + "Title", titleKey, UiSkin.HeadingSize);
        title.Owner.Rect.Place(Vector2.Zero, new Vector2(Pad, Pad), new Vector2(panelWidth - 2 * Pad, 44));
        title.Style = FontStyle.Bold;
        title.UpperCase = true;
        title.LetterSpacing = 2;
        title.Alignment = UiAlignment.Left;
        title.Wrap = false;
        title.AutoSize = true;
        title.MinSize = 20;
        title.MaxSize = UiSkin.HeadingSize;

        var rule = UiFactory.Image(panel.Owner, prefix + "Rule", UiSkin.Primary);
        rule.Owner.Rect.Place(Vector2.Zero, new Vector2(Pad, Pad + 50), new Vector2(56, 3));
        rule.RaycastTarget = false;
        UiKit.KeepApart(apartGroup, title.Owner);
        return title;
    }

    /// <summary>A text that shows the dictionary's word for <paramref name="key"/>.</summary>
    public static UiText Text(SceneObject parent, string name, string key, float size = UiSkin.BodySize)
    {
        return Words.Show(UiFactory.Text(parent, name, key, size), key, Capitalization.None);
    }

    /// <summary>A body text under the title, filling the panel's middle.</summary>
    public static UiText Body(UiImage panel, string name, string key)
    {
        var text = Text(panel.Owner, name, key);
        text.Owner.Rect.Stretch(Pad, Pad + 70, Pad, Pad + ButtonSize.Y + Gutter);
        text.Color = UiSkin.TextMuted;
        text.Alignment = UiAlignment.TopLeft;
        UiKit.KeepApart(ApartGroup, text.Owner);
        return text;
    }

    /// <summary>
    /// A button in the panel's bottom row, counted from the right (0 is the bottom-right, primary place); its
    /// label comes from the dictionary and a press plays the tap before <paramref name="onClick"/> (a method of a
    /// component in the template, so that copies call their own).
    /// </summary>
    public static UiButton Button(UiImage panel, string name, string labelKey, int fromRight, bool primary, Action onClick)
    {
        var button = RowButton(panel, name, labelKey, fromRight, primary, ButtonSize, ApartGroup);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A <paramref name="size"/> button in a panel's bottom row, counted from the right (0 is the bottom-right, primary
    /// place): its label comes from the dictionary, a secondary one is outlined, a press plays the tap, and it stands
    /// apart in <paramref name="apartGroup"/>. Its action is the caller's to add.
    /// </summary>
    public static UiButton RowButton(UiImage panel, string name, string labelKey, int fromRight, bool primary, Vector2 size, string apartGroup)
    {
        var button = UiFactory.Button(panel.Owner, name, labelKey, size, primary);
        button.Owner.Rect.Place(Vector2.One, new Vector2(-Pad - fromRight * (size.X + Gutter), -Pad), size);
        if (button.Owner.FindChild("Label")?.GetComponent<UiText>() is { } label) Words.Show(label, labelKey, Capitalization.None);
        if (!primary && button.Owner.GetComponent<UiImage>() is { } image)
        {
            image.OutlineThickness = 1;
            image.OutlineColor = UiSkin.PanelBorder;
        }
        button.OnClick.AddListener(button.Owner.AddComponent<TapSound>().Play);
        UiKit.KeepApart(apartGroup, button.Owner);
        return button;
    }
}
