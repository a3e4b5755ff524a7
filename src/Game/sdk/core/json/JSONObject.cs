/// <summary>An object node: children by key, enumerated in insertion order.</summary>
public sealed class JSONObject : JSONNode
{
    private readonly OrderedDictionary<string, JSONNode> members = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.Object;

    /// <summary>The child under the key, or a placeholder bound to this object and the key; setting stores or replaces it.</summary>
    public override JSONNode? this[string aKey]
    {
        get => members.TryGetValue(aKey, out JSONNode? child) ? child : new JSONPlaceholder(this, aKey);
        set => members[aKey] = value ?? new JSONNull();
    }

    /// <summary>The value at that position of the insertion order, or null out of range; setting replaces the value there.</summary>
    public override JSONNode? this[int aIndex]
    {
        get => aIndex < 0 || aIndex >= members.Count ? null : members.GetAt(aIndex).Value;
        set
        {
            if (aIndex >= 0 && aIndex < members.Count)
            {
                members.SetAt(aIndex, value ?? new JSONNull());
            }
        }
    }

    /// <inheritdoc />
    public override int Count => members.Count;

    /// <inheritdoc />
    public override IEnumerable<JSONNode> Children => members.Values;

    /// <inheritdoc />
    public override IEnumerable<string> Keys => members.Keys;

    /// <inheritdoc />
    public override bool HasKey(string aKey) => members.ContainsKey(aKey);

    /// <summary>Stores the node under the key (no key means the empty key), replacing an existing one in its place.</summary>
    public override void Add(string? aKey, JSONNode? aItem) => members[aKey ?? string.Empty] = aItem ?? new JSONNull();

    /// <inheritdoc />
    public override JSONNode? Remove(string aKey) => members.Remove(aKey, out JSONNode? removed) ? removed : null;

    /// <inheritdoc />
    public override JSONNode? Remove(int aIndex)
    {
        if (aIndex < 0 || aIndex >= members.Count)
        {
            return null;
        }

        JSONNode removed = members.GetAt(aIndex).Value;
        members.RemoveAt(aIndex);
        return removed;
    }

    /// <inheritdoc />
    public override JSONNode? Remove(JSONNode aNode)
    {
        for (int i = 0; i < members.Count; i++)
        {
            if (ReferenceEquals(members.GetAt(i).Value, aNode))
            {
                members.RemoveAt(i);
                return aNode;
            }
        }

        return null;
    }

    internal KeyValuePair<string, JSONNode> MemberAt(int index) => members.GetAt(index);

    internal void AddParsed(string key, JSONNode item) => members[key] = item;
}
