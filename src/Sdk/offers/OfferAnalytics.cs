using DedoRor.InterstitialManager;
using KnockoutLeague.Engine;

namespace DedoRor.OfferTemplates;

/// <summary>
/// Reports interstitial impressions ("ads_show_fs") and closes ("ads_close_fs"), and keeps the id of the window last
/// opened as the word "name". One per run, kept across scene loads; a later copy removes its own object, so each
/// impression is reported once.
/// </summary>
public sealed class OfferAnalytics : Component
{
    /// <summary>The event of an interstitial shown.</summary>
    public const string SHOW_EVENT = "ads_show_fs";

    /// <summary>The event of an interstitial closed.</summary>
    public const string CLOSE_EVENT = "ads_close_fs";

    /// <summary>Whether this copy has started.</summary>
    public bool isInited;

    private static OfferAnalyticsSlot State => EngineRuntime.Current.Services.GetOrAdd(static () => new OfferAnalyticsSlot());

    /// <summary>The live offer analytics, or null.</summary>
    public static OfferAnalytics? Instance => State.instance is { } live && IsAlive(live) ? live : null;

    /// <summary>When created: the first copy of the run follows the windows and the interstitials; a later one goes.</summary>
    protected override void Awake()
    {
        if (isInited) return;
        if (Instance is { } live && live != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        isInited = true;
        State.instance = this;
        SceneObject.KeepAcrossLoads(Owner);
        InterstitialEventManager.onActivateInterstitialWindow += OnWindow;
        ZURodivi.Ad.Interstitial.Impression += OnImpression;
        ZURodivi.Ad.Interstitial.Closed += OnClosed;
    }

    /// <summary>Stops following them.</summary>
    protected override void OnDestroy()
    {
        if (!isInited) return;
        InterstitialEventManager.onActivateInterstitialWindow -= OnWindow;
        ZURodivi.Ad.Interstitial.Impression -= OnImpression;
        ZURodivi.Ad.Interstitial.Closed -= OnClosed;
        if (State.instance == this) State.instance = null;
    }

    private static void OnWindow(InterstitialWindow window, bool status)
    {
        if (status) AnalyticsDictionaryExtensions.SetAnalyticsWord("name", window.id);
    }

    private static void OnImpression() => AnaliticsBridge.LogEvent(SHOW_EVENT);

    private static void OnClosed() => AnaliticsBridge.LogEvent(CLOSE_EVENT);
}
