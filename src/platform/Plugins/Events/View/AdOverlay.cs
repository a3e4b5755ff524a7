using System.Numerics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Events;

/// <summary>
/// The ad network's canvas above everything the game draws ("EventsAdCanvas", kept across scene loads), made the first
/// time something is shown, with its screens: the interstitial, the rewarded video, the banner and the policy and share
/// sheets. A canvas that was destroyed is made again on the next show.
/// </summary>
internal sealed class AdOverlay
{
    /// <summary>Name of the canvas object.</summary>
    public const string CanvasName = "EventsAdCanvas";

    /// <summary>Above the game's screens, overlays and the console's hot-spot.</summary>
    public const int SortingOrder = 31000;

    private readonly Vector2 bannerSize;
    private readonly OverlayActions actions;
    private UiCanvas? canvas;
    private InterstitialView? interstitial;
    private RewardedVideoView? rewarded;
    private BannerView? banner;
    private PolicySheetView? policy;
    private ShareSheetView? share;

    public AdOverlay(Vector2 bannerSize, OverlayActions actions)
    {
        this.bannerSize = bannerSize;
        this.actions = actions;
    }

    /// <summary>The canvas's scale from the 1280 × 720 reference to window pixels (1 until it exists).</summary>
    public float Scale => canvas is not null && Component.IsAlive(canvas) ? canvas.ScaleFactor : ReferenceScale();

    public InterstitialView Interstitial => Ensure().interstitial ??= new InterstitialView(canvas!.Owner, actions.CloseInterstitial);

    public RewardedVideoView Rewarded => Ensure().rewarded ??= new RewardedVideoView(canvas!.Owner, actions.CloseRewardedVideo);

    public BannerView Banner => Ensure().banner ??= new BannerView(canvas!.Owner, bannerSize, actions.CrossClicked);

    public PolicySheetView Policy => Ensure().policy ??= new PolicySheetView(canvas!.Owner, actions.ClosePolicy);

    public ShareSheetView Share => Ensure().share ??= new ShareSheetView(canvas!.Owner, actions.ConfirmShare, actions.CancelShare);

    /// <summary>Whether the banner is on screen (without making the canvas).</summary>
    public bool BannerShown => canvas is not null && Component.IsAlive(canvas) && banner is { IsShown: true };

    private AdOverlay Ensure()
    {
        if (canvas is not null && Component.IsAlive(canvas))
        {
            return this;
        }

        interstitial = null;
        rewarded = null;
        banner = null;
        policy = null;
        share = null;
        canvas = UiFactory.Canvas(CanvasName, SortingOrder);
        canvas.SystemLayer = true;
        SceneObject.KeepAcrossLoads(canvas.Owner);
        return this;
    }

    private static float ReferenceScale()
    {
        EngineRuntime runtime = EngineRuntime.Current;
        return runtime.ScreenHeight > 0 ? runtime.ScreenHeight / 720f : 1f;
    }
}
