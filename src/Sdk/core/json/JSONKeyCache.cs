namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Shares the strings of repeated short texts within one document: documents repeat the same few keys, and many of
/// the same short values (names of screens, tags, flags), thousands of times; one string per distinct text saves
/// most of the allocations for them. The readers keep one cache for keys and one for values, so unique values do
/// not push the keys out.
/// </summary>
internal sealed class JSONKeyCache
{
    /// <summary>
    /// Length of text from which a reader also shares its short values: the table costs 4 KB, which a document pays
    /// back only once it is long enough to repeat its values.
    /// </summary>
    public const int VALUES_FROM_LENGTH = 16 * 1024;

    private const int Slots = 512;
    private const int MaxKeyLength = 32;
    private readonly string?[] entries;

    /// <summary>A cache with room for as many distinct texts as a document of any length uses again and again.</summary>
    public JSONKeyCache()
        : this(Slots)
    {
    }

    private JSONKeyCache(int slots)
    {
        entries = new string?[slots];
    }

    /// <summary>A cache for the short values of a text of that length, or none when the text is too short to need one.</summary>
    public static JSONKeyCache? ForValues(int textLength) => textLength >= VALUES_FROM_LENGTH ? new JSONKeyCache() : null;

    /// <summary>
    /// A cache for the keys of a text of that length: a short document has few keys, and a table the size of a
    /// large document's would cost it more to clear than the strings it shares.
    /// </summary>
    public static JSONKeyCache ForKeys(int textLength) =>
        new((int)Math.Clamp(System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, textLength / 16)), 16, Slots));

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

        int slot = (int)(Hash(key) & (uint)(entries.Length - 1));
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
