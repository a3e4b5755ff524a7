namespace KnockoutLeague.Plugins.Tests.Analytics;

/// <summary>One row of the events table as a test reads it.</summary>
public sealed record StoredEvent(long Session, string Method, string? Name, string Params);
