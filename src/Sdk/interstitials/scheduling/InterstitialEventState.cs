/*
 * Keeps a separate handler list for each kind of interstitial request; the static event hub
 * creates this object on first access and subscribes, unsubscribes and raises through it.
 */
using ZURodivi;

namespace DedoRor.InterstitialManager;

/// <summary>The handler lists of <see cref="InterstitialEventManager"/> in one engine runtime.</summary>
internal sealed class InterstitialEventState
{
    public readonly SdkEvent<Action> ShowInterstitial = new("InterstitialEventManager.onShowInterstitial");
    public readonly SdkEvent<Action> TestShowInterstitial = new("InterstitialEventManager.onTestShowInterstitial");
    public readonly SdkEvent<Action> ResetCycle = new("InterstitialEventManager.onResetCycle");
    /// <summary>
    /// Its handlers take arguments, so the hub raises it with a lambda passing window and status.
    /// </summary>
    public readonly SdkEvent<Action<InterstitialWindow, bool>> ActivateInterstitialWindow = new("InterstitialEventManager.onActivateInterstitialWindow");
}
