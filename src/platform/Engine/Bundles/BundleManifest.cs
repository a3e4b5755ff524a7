namespace KnockoutLeague.Engine;

/// <summary>What a bundle says it carries: the format, its content version, the scenes and the entries.</summary>
public sealed record BundleManifest(int Format, int Version, IReadOnlyList<string> Scenes, IReadOnlyList<BundleEntry> Entries);
