namespace KnockoutLeague.Engine;

/// <summary>How a bundle request ended, handed from its worker to the main thread in one piece.</summary>
internal sealed record BundleOutcome(LoadedBundle? Bundle, string? Error, bool FromCache);
