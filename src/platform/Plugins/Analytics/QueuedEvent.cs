namespace KnockoutLeague.Plugins.Analytics;

/// <summary>An event waiting for the store's worker, with when it was queued (a <see cref="System.Diagnostics.Stopwatch"/> time stamp).</summary>
internal readonly record struct QueuedEvent(AnalyticsEvent Event, long QueuedAt);
