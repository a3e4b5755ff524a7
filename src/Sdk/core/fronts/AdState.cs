/*
 * Holds what the static Ad front shares across its calls in one engine runtime. Ad fetches the
 * instance with GetOrAdd, its event accessors add and remove handlers in these lists, and its On
 * methods raise them.
 */
namespace ZURodivi;

/// <summary>The advertising front's state in one engine runtime: the cross and disable-ads flags and every ad event.</summary>
internal sealed class AdState
{
    public bool enableCrossRequired;
    public bool crossLockRequired;
    /// <summary>
    /// Read only while crossLockRequired is true: the first click sets it and is raised, later
    /// clicks are dropped until UnlockCross or a disable-ads answer clears it.
    /// </summary>
    public bool crossIsLocked;
    /// <summary>
    /// OnFinishDisableAd clears this after its Raise call, not before.
    /// </summary>
    public bool disablingAdsIsInProgress;

    public readonly SdkEvent<Action> Unknown = new("Ad.Unknown");
    public readonly SdkEvent<Action> CrossClicked = new("Ad.CrossClicked");
    public readonly SdkEvent<Action<bool>> FinishDisableAd = new("Ad.FinishDisableAd");
    public readonly SdkEvent<Action<bool>> FinishEnableAd = new("Ad.FinishEnableAd");

    public readonly SdkEvent<Action> InterstitialReady = new("Ad.Interstitial.Ready");
    public readonly SdkEvent<Action> InterstitialCommercialReady = new("Ad.Interstitial.CommercialReady");
    public readonly SdkEvent<Action> InterstitialImpression = new("Ad.Interstitial.Impression");
    public readonly SdkEvent<Action> InterstitialClosed = new("Ad.Interstitial.Closed");
    public readonly SdkEvent<Action> InterstitialUnknown = new("Ad.Interstitial.Unknown");

    public readonly SdkEvent<Action> RewardedVideoReady = new("Ad.RewardedVideo.Ready");
    public readonly SdkEvent<Action> RewardedVideoImpression = new("Ad.RewardedVideo.Impression");
    public readonly SdkEvent<Action<int>> RewardedVideoSuccess = new("Ad.RewardedVideo.Success");
    public readonly SdkEvent<Action> RewardedVideoClosed = new("Ad.RewardedVideo.Closed");
    public readonly SdkEvent<Action> RewardedVideoUnknown = new("Ad.RewardedVideo.Unknown");
}
