namespace KnockoutLeague.Engine;

/// <summary>
/// The state of a java.util.HashMap. Keys and values are held as the bridge converts them (string, bool, int,
/// <see cref="JavaHashMap"/> or <see cref="JavaObject"/>); keys compare like Java's equals for strings, booleans and
/// integers and by identity otherwise. Entries keep their insertion order, which makes debug output stable.
/// </summary>
public sealed class JavaHashMap
{
    private readonly object gate = new();
    private readonly List<KeyValuePair<object?, object?>> entries = new();

    public int Count
    {
        get { lock (gate) return entries.Count; }
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; returns the value it replaced, or null.</summary>
    public object? Put(object? key, object? value)
    {
        lock (gate)
        {
            var i = IndexOf(key);
            if (i < 0)
            {
                entries.Add(new(key, value));
                return null;
            }
            var old = entries[i].Value;
            entries[i] = new(entries[i].Key, value);
            return old;
        }
    }

    /// <summary>The value under <paramref name="key"/>, or null.</summary>
    public object? Get(object? key)
    {
        lock (gate)
        {
            var i = IndexOf(key);
            return i < 0 ? null : entries[i].Value;
        }
    }

    public bool ContainsKey(object? key)
    {
        lock (gate) return IndexOf(key) >= 0;
    }

    /// <summary>Removes <paramref name="key"/>; returns its value, or null.</summary>
    public object? Remove(object? key)
    {
        lock (gate)
        {
            var i = IndexOf(key);
            if (i < 0) return null;
            var old = entries[i].Value;
            entries.RemoveAt(i);
            return old;
        }
    }

    /// <summary>The entries in insertion order.</summary>
    public IReadOnlyList<KeyValuePair<object?, object?>> Entries => Snapshot();

    /// <summary>A copy of the entries in insertion order, as an array (read by index without the list interface).</summary>
    public KeyValuePair<object?, object?>[] CopyEntries() => Snapshot();

    /// <summary>The entries as text pairs (keys and values in Java's text form, null as "null"), in insertion order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> ToStringPairs()
    {
        var all = Snapshot();
        var pairs = new KeyValuePair<string, string>[all.Length];
        for (var i = 0; i < all.Length; i++) pairs[i] = new KeyValuePair<string, string>(TextOf(all[i].Key), TextOf(all[i].Value));
        return pairs;
    }

    /// <summary>Java's text form: "{key=value, …}".</summary>
    public override string ToString()
    {
        var text = new System.Text.StringBuilder("{");
        foreach (var (key, value) in Snapshot())
        {
            if (text.Length > 1) text.Append(", ");
            text.Append(TextOf(key)).Append('=').Append(TextOf(value));
        }
        return text.Append('}').ToString();
    }

    // A copy of the entries as an array, walked with loops: queries over the pairs through the list interfaces
    // would be compiled at run time (the bridge's calls write maps into the log at start-up).
    private KeyValuePair<object?, object?>[] Snapshot()
    {
        lock (gate) return entries.ToArray();
    }

    internal static string TextOf(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
        JavaObject o => o.State?.ToString() ?? "null",
        _ => value.ToString() ?? "null",
    };

    private int IndexOf(object? key)
    {
        for (var i = 0; i < entries.Count; i++)
            if (KeysEqual(entries[i].Key, key)) return i;
        return -1;
    }

    private static bool KeysEqual(object? a, object? b) => (a, b) switch
    {
        (null, null) => true,
        (string x, string y) => string.Equals(x, y, StringComparison.Ordinal),
        (bool x, bool y) => x == y,
        (int x, int y) => x == y,
        (JavaObject x, JavaObject y) => ReferenceEquals(x.State, y.State),
        _ => ReferenceEquals(a, b),
    };
}
