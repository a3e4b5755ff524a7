namespace KnockoutLeague.Fighting.Replays;

/// <summary>The 64-bit FNV-1a hash of a replay's body, which tells a damaged file from a whole one.</summary>
internal static class ReplayChecksum
{
    public static ulong Of(ReadOnlySpan<byte> data)
    {
        ulong hash = 14695981039346656037UL;
        foreach (byte b in data) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
