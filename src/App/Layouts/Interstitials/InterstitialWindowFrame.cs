using System.Numerics;
using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.Interstitials;
using KnockoutLeague.Game.Screens;
using LocalizeSpace;

namespace KnockoutLeague.App;

/// <summary>
/// The common frame of the game's own interstitial windows, in the look of the overlays: a window template over the
/// whole screen, a dimmed backdrop that takes the pointer, a centred panel that enters with an ease-out-back scale, a
/// bold upper-case title over a red rule, and a bottom row of buttons. The banner hides while a window is open, and Back
/// closes it like the buttons do.
/// </summary>
public static class InterstitialWindowFrame
{
    private const float Pad = 24f;
    private const float Gutter = 16f;
    private static readonly Vector2 ButtonSize = new(220, 56);

    /// <summary>A new window template; <paramref name="panel"/> is where content goes.</summary>
    public static SceneObject Create(string name, Vector2 panelSize, string titleKey, out UiImage panel)
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        root.Rect.Stretch();
        var fade = root.AddComponent<UiGroup>();
        root.AddComponent<BottomBannerManager>().bottomBannerOnEnable = BottomBannerOnEnable.Hide;
        root.AddComponent<InterstitialWindowBack>();
        UiKit.Dim(root, 0.8f);

        panel = UiFactory.Panel(root, "Panel", panelSize);
        panel.Owner.AddComponent<OverlayEntrance>().Fade = fade;
        OverlayPanelBuilder.Title(panel, name, titleKey, panelSize.X, name);
        return root;
    }

    /// <summary>A body text under the title, beside <paramref name="left"/> units of art.</summary>
    public static UiText Body(UiImage panel, string name, string key, float left = 0)
    {
        var text = OverlayPanelBuilder.Text(panel.Owner, name, key);
        text.Owner.Rect.Stretch(Pad + left, Pad + 70, Pad, Pad + ButtonSize.Y + Gutter);
        text.Color = UiSkin.TextMuted;
        text.Alignment = UiAlignment.TopLeft;
        return text;
    }

    /// <summary>
    /// A button of the bottom row, counted from the right (0 is the primary place), that closes <paramref name="window"/>
    /// and starts the cool-down of <paramref name="data"/>.
    /// </summary>
    public static UiButton CloseButton(SceneObject root, UiImage panel, string name, string labelKey, int fromRight, bool primary,
        InterstitialWindow window, InterstitialData data)
    {
        var button = OverlayPanelBuilder.RowButton(panel, name, labelKey, fromRight, primary, ButtonSize, root.Name);
        // The cool-down first, then the close: the window's analytics see it closed with its cool-down running.
        button.Owner.AddComponent<TimeButton>().interstitialData = data;
        var close = button.Owner.AddComponent<InterstitialButton>();
        close.interstitialWindow = window;
        close.interstitialAction = InterstitialAction.Close;
        return button;
    }

    /// <summary>Back does what <paramref name="button"/> does.</summary>
    public static void BackPresses(SceneObject root, UiButton button) => root.GetComponent<InterstitialWindowBack>()!.backButton = button;
}
