/// <summary>A preference store held in memory only; used where no engine store is running.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public int GetInt(string key, int absent) => values.TryGetValue(key, out var v) && v is int i ? i : absent;

    /// <inheritdoc />
    public void SetInt(string key, int value) => values[key] = value;

    /// <inheritdoc />
    public string GetString(string key, string absent) => values.TryGetValue(key, out var v) && v is string s ? s : absent;

    /// <inheritdoc />
    public void SetString(string key, string value) => values[key] = value;

    /// <inheritdoc />
    public bool HasKey(string key) => values.ContainsKey(key);
}
