namespace KnockoutLeague.Plugins.Events;

/// <summary>The full-screen advertisement on screen, if any.</summary>
public enum FullScreenKind
{
    None,
    Interstitial,
    RewardedVideo,
}
