namespace KnockoutLeague.Engine;

/// <summary>One entry a bundle's manifest lists: its name, its size in bytes and the CRC-32 of its bytes.</summary>
public sealed record BundleEntry(string Name, long Size, uint Crc32);
