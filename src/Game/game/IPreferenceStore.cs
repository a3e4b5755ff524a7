/// <summary>
/// The key-value store that progress lives in. <see cref="GameStats"/> reads and writes through it on every call,
/// so the store itself is the cache.
/// </summary>
public interface IPreferenceStore
{
    /// <summary>The int under <paramref name="key"/>, or <paramref name="absent"/> when it was never written.</summary>
    int GetInt(string key, int absent);

    /// <summary>Writes an int; the store persists it by the end of the frame.</summary>
    void SetInt(string key, int value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="absent"/> when it was never written.</summary>
    string GetString(string key, string absent);

    /// <summary>Writes a string; the store persists it by the end of the frame.</summary>
    void SetString(string key, string value);

    /// <summary>True when something was written under <paramref name="key"/>.</summary>
    bool HasKey(string key);
}
