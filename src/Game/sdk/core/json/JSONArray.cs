/// <summary>An array node: an ordered list of child nodes.</summary>
public sealed class JSONArray : JSONNode
{
    private readonly List<JSONNode> items = [];

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.Array;

    /// <summary>A placeholder bound to this array; setting appends the node.</summary>
    public override JSONNode? this[string aKey]
    {
        get => new JSONPlaceholder(this);
        set => Add(value);
    }

    /// <summary>The element, or a placeholder bound to this array for a position outside the list; setting outside appends.</summary>
    public override JSONNode? this[int aIndex]
    {
        get => aIndex < 0 || aIndex >= items.Count ? new JSONPlaceholder(this) : items[aIndex];
        set
        {
            JSONNode item = value ?? new JSONNull();
            if (aIndex < 0 || aIndex >= items.Count)
            {
                items.Add(item);
            }
            else
            {
                items[aIndex] = item;
            }
        }
    }

    /// <inheritdoc />
    public override int Count => items.Count;

    /// <inheritdoc />
    public override IEnumerable<JSONNode> Children => items;

    /// <summary>Appends the node; the key is ignored.</summary>
    public override void Add(string? aKey, JSONNode? aItem) => items.Add(aItem ?? new JSONNull());

    /// <inheritdoc />
    public override JSONNode? Remove(int aIndex)
    {
        if (aIndex < 0 || aIndex >= items.Count)
        {
            return null;
        }

        JSONNode removed = items[aIndex];
        items.RemoveAt(aIndex);
        return removed;
    }

    /// <inheritdoc />
    public override JSONNode? Remove(JSONNode aNode)
    {
        int at = items.FindIndex(item => ReferenceEquals(item, aNode));
        return at < 0 ? null : Remove(at);
    }

    internal JSONNode ItemAt(int index) => items[index];

    internal void AddParsed(JSONNode item) => items.Add(item);

    /// <summary>Makes room for that many more elements at once (the parser knows a container's size when it closes).</summary>
    internal void Reserve(int more) => items.EnsureCapacity(items.Count + more);
}
