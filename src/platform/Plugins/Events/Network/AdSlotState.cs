namespace KnockoutLeague.Plugins.Events;

/// <summary>Where an ad unit stands.</summary>
public enum AdSlotState
{
    /// <summary>Nothing loaded and nothing loading.</summary>
    Empty,

    /// <summary>A load is under way.</summary>
    Loading,

    /// <summary>An ad is loaded and can be shown.</summary>
    Ready,

    /// <summary>The last load did not fill; the next one starts after the retry time.</summary>
    Waiting,
}
