namespace KnockoutLeague.Plugins.Events;

/// <summary>The outcome of one connectivity check: online only for a 2xx answer; the note says why for the log.</summary>
internal readonly record struct ConnectivityResult(bool Online, string Note);
