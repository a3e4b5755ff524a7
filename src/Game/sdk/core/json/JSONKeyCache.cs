/// <summary>
/// Shares the strings of repeated short texts within one document: documents repeat the same few keys, and many of
/// the same short values (names of screens, tags, flags), thousands of times; one string per distinct text saves
/// most of the allocations for them. The readers keep one cache for keys and one for values, so unique values do
/// not push the keys out.
/// </summary>
internal sealed class JSONKeyCache
{
    private const int Slots = 512;
    private const int MaxKeyLength = 32;
    private readonly string?[] entries = new string?[Slots];

    /// <summary>The cached string equal to the characters, or a new one that replaces the slot.</summary>
    public string Get(ReadOnlySpan<char> key)
    {
        if (key.Length == 0)
        {
            return string.Empty;
        }

        if (key.Length > MaxKeyLength)
        {
            return new string(key);
        }

        int slot = (int)(Hash(key) & (Slots - 1));
        string? cached = entries[slot];
        if (cached is not null && key.SequenceEqual(cached))
        {
            return cached;
        }

        string created = new(key);
        entries[slot] = created;
        return created;
    }

    private static uint Hash(ReadOnlySpan<char> key)
    {
        // FNV-1a over the characters: cheap, and collisions only cost a fresh string.
        uint hash = 2166136261;
        foreach (char c in key)
        {
            hash = (hash ^ c) * 16777619;
        }

        return hash;
    }
}
