/// <summary>An object node: children by key, enumerated in insertion order.</summary>
public sealed class JSONObject : JSONNode
{
    // Most objects hold a handful of members: a list searched in order is smaller and faster for them; larger objects
    // get a key index so that look-ups (and hostile documents with huge objects) stay linear overall.
    private const int IndexFrom = 16;
    private readonly List<KeyValuePair<string, JSONNode>> members = [];
    private Dictionary<string, int>? index;

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.Object;

    /// <summary>The child under the key, or a placeholder bound to this object and the key; setting stores or replaces it.</summary>
    public override JSONNode? this[string aKey]
    {
        get
        {
            int at = IndexOf(aKey);
            return at >= 0 ? members[at].Value : new JSONPlaceholder(this, aKey);
        }

        set => Set(aKey, value ?? new JSONNull());
    }

    /// <summary>The value at that position of the insertion order, or null out of range; setting replaces the value there.</summary>
    public override JSONNode? this[int aIndex]
    {
        get => aIndex < 0 || aIndex >= members.Count ? null : members[aIndex].Value;
        set
        {
            if (aIndex >= 0 && aIndex < members.Count)
            {
                members[aIndex] = new KeyValuePair<string, JSONNode>(members[aIndex].Key, value ?? new JSONNull());
            }
        }
    }

    /// <inheritdoc />
    public override int Count => members.Count;

    /// <inheritdoc />
    public override IEnumerable<JSONNode> Children => members.Select(m => m.Value);

    /// <inheritdoc />
    public override IEnumerable<string> Keys => members.Select(m => m.Key);

    /// <inheritdoc />
    public override bool HasKey(string aKey) => IndexOf(aKey) >= 0;

    /// <summary>Stores the node under the key (no key means the empty key), replacing an existing one in its place.</summary>
    public override void Add(string? aKey, JSONNode? aItem) => Set(aKey ?? string.Empty, aItem ?? new JSONNull());

    /// <inheritdoc />
    public override JSONNode? Remove(string aKey)
    {
        int at = IndexOf(aKey);
        return at < 0 ? null : Remove(at);
    }

    /// <inheritdoc />
    public override JSONNode? Remove(int aIndex)
    {
        if (aIndex < 0 || aIndex >= members.Count)
        {
            return null;
        }

        JSONNode removed = members[aIndex].Value;
        members.RemoveAt(aIndex);
        RebuildIndex();
        return removed;
    }

    /// <inheritdoc />
    public override JSONNode? Remove(JSONNode aNode)
    {
        int at = members.FindIndex(m => ReferenceEquals(m.Value, aNode));
        return at < 0 ? null : Remove(at);
    }

    internal KeyValuePair<string, JSONNode> MemberAt(int position) => members[position];

    internal void AddParsed(string key, JSONNode item) => Set(key, item);

    /// <summary>Makes room for that many more members at once (the parser knows a container's size when it closes).</summary>
    internal void Reserve(int more) => members.EnsureCapacity(members.Count + more);

    private int IndexOf(string key)
    {
        if (index is not null)
        {
            return index.TryGetValue(key, out int at) ? at : -1;
        }

        for (int i = 0; i < members.Count; i++)
        {
            if (string.Equals(members[i].Key, key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private void Set(string key, JSONNode node)
    {
        int at = IndexOf(key);
        if (at >= 0)
        {
            members[at] = new KeyValuePair<string, JSONNode>(key, node);
            return;
        }

        members.Add(new KeyValuePair<string, JSONNode>(key, node));
        if (index is not null)
        {
            index[key] = members.Count - 1;
        }
        else if (members.Count > IndexFrom)
        {
            RebuildIndex();
        }
    }

    private void RebuildIndex()
    {
        if (members.Count <= IndexFrom)
        {
            index = null;
            return;
        }

        index = new Dictionary<string, int>(members.Count, StringComparer.Ordinal);
        for (int i = 0; i < members.Count; i++)
        {
            index[members[i].Key] = i;
        }
    }
}
