/*
 * Backs the facade's static properties and events with one instance per runtime, made on first
 * use, so settings outlive a destroyed facade.
 */
namespace ZURodivi;

/// <summary>The facade's static state in one engine runtime: the resource manager's settings, the live facade and its events.</summary>
internal sealed class ZURodiviState
{
    /// <summary>
    /// While true, a value written straight to the facade's own field lasts only until the next
    /// frame copies the cc value over it.
    /// </summary>
    public bool customCodeEnable;
    public bool ccDebugMode;
    public bool ccDebugMenu;
    public bool ccHandleController;
    public bool ccAutoInterstitial = true;
    /// <summary>
    /// Null lets any scene name ask for an interstitial; an empty list lets none.
    /// </summary>
    public List<ZURodivi.AutoInterstitialScene>? ccAutoInterstitialScenes;
    public bool ccCrossAd;
    public bool ccAdAtStart = true;
    public float ccStartScreenOpacity = 0.95f;
    public bool ccAutoPause;
    public int ccInterstitialDelay = 60;

    /// <summary>
    /// Cleared only when the facade held here is destroyed, so a duplicate destroying itself leaves
    /// it set.
    /// </summary>
    public ZURodivi? Instance;
    public bool isInit;
    public string currentReceiverName = string.Empty;

    public readonly SdkEvent<Action> NewSceneEvent = new("ZURodivi.NewSceneEvent");
    public readonly SdkEvent<Action> PauseEvent = new("ZURodivi.PauseEvent");
    public readonly SdkEvent<Action> ResumeEvent = new("ZURodivi.ResumeEvent");
    public readonly SdkEvent<Action> ApplicationInactiveEvent = new("ZURodivi.ApplicationInactiveEvent");
    public readonly SdkEvent<Action> OrientationChangeEvent = new("ZURodivi.OrientationChangeEvent");
    public readonly SdkEvent<Action> InterstitialLoadedEvent = new("ZURodivi.InterstitialLoadedEvent");
    public readonly SdkEvent<Action> InterstitialFailedEvent = new("ZURodivi.InterstitialFailedEvent");
    /// <summary>
    /// Raised after isInit turns true, so a handler calling isInitPlugin gets its callback at once.
    /// </summary>
    public readonly SdkEvent<Action> EndInit = new("ZURodivi.EndInit");
}
