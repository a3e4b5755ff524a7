using System.Globalization;
using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The full-screen interstitial: the advertiser's card over a dark cover that takes every press, "ADVERTISEMENT" at the
/// top right, and at the top left a countdown that turns into the close button ("AdCloseButton").
/// </summary>
internal sealed class InterstitialView
{
    /// <summary>Name of the view's root object.</summary>
    public const string RootName = "AdInterstitial";

    private readonly SceneObject root;
    private readonly CreativePanel creative;
    private readonly UiText countdown;
    private readonly UiButton close;

    public InterstitialView(SceneObject canvas, Action onClose)
    {
        root = AdViewKit.Cover(canvas, RootName, UiSkin.Background).Owner;
        creative = new CreativePanel(root, new Vector2(900, 440), new Vector2(0, 10));

        UiText label = AdViewKit.Text(root, "AdLabel", "ADVERTISEMENT · EVENTS TEST NETWORK", UiSkin.SmallSize, new Vector2(520, 28), UiAlignment.Right);
        label.Color = UiSkin.TextMuted;
        label.Owner.Rect.Place(new Vector2(1f, 0f), new Vector2(-24, 38), new Vector2(520, 28), new Vector2(1f, 0f));

        countdown = AdViewKit.Text(root, "AdCloseCountdown", string.Empty, UiSkin.BodySize, new Vector2(220, 56), UiAlignment.Left);
        countdown.Color = UiSkin.TextMuted;
        countdown.Owner.Rect.Place(Vector2.Zero, new Vector2(28, 24), new Vector2(220, 56), Vector2.Zero);

        close = AdViewKit.CloseButton(root, onClose);
        root.SetActive(false);
    }

    /// <summary>True while the interstitial is on screen.</summary>
    public bool IsShown => root.ActiveSelf;

    /// <summary>Puts the interstitial on screen with its close button hidden.</summary>
    public void Show(AdCreative ad)
    {
        creative.Apply(ad);
        root.SetActive(true);
        ShowCountdown(float.MaxValue);
    }

    /// <summary>Shows the seconds left before the close button appears, or the button once none are left.</summary>
    public void ShowCountdown(float secondsLeft)
    {
        bool closable = secondsLeft <= 0f;
        close.Owner.SetActive(closable);
        countdown.Owner.SetActive(!closable);
        if (!closable && secondsLeft < float.MaxValue)
        {
            countdown.Text = "Close in " + Math.Ceiling(secondsLeft).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Hide() => root.SetActive(false);
}
