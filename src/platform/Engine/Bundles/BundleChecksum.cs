using System.IO.Hashing;

namespace KnockoutLeague.Engine;

/// <summary>The CRC-32 (IEEE 802.3) that bundles and their entries are checked with.</summary>
public static class BundleChecksum
{
    public static uint Of(ReadOnlySpan<byte> data) => Crc32.HashToUInt32(data);
}
