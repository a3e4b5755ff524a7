namespace KnockoutLeague.Plugins.Events;

/// <summary>What the buttons of the ad network's screens do.</summary>
internal sealed record OverlayActions(
    Action CloseInterstitial,
    Action CloseRewardedVideo,
    Action CrossClicked,
    Action ClosePolicy,
    Action ConfirmShare,
    Action CancelShare);
