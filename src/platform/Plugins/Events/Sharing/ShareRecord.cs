namespace KnockoutLeague.Plugins.Events;

/// <summary>One share as the plug-in recorded it: when, to which network, with which parameters and how it ended.</summary>
public sealed record ShareRecord(DateTimeOffset At, string Network, IReadOnlyList<KeyValuePair<string, string>> Parameters, string Result);
