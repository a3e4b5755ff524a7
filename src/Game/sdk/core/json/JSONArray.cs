/// <summary>An array node: an ordered list of child nodes.</summary>
public sealed class JSONArray : JSONNode
{
    // A plain array grown by doubling rather than a List: a parsed tree holds one of these per container, and the
    // list object in between cost an allocation and its header each time. The version counter takes over the list's
    // guard against changes while the children are being enumerated. Parsed leaves stay bare in their slots until
    // they are asked for.
    private JSONSlot[] items = [];
    private int count;
    private int version;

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
        get => (uint)aIndex >= (uint)count ? new JSONPlaceholder(this) : items[aIndex].Node();
        set
        {
            JSONNode item = value ?? new JSONNull();
            if ((uint)aIndex >= (uint)count)
            {
                Append(item);
            }
            else
            {
                items[aIndex] = JSONSlot.Of(item);
                version++;
            }
        }
    }

    /// <inheritdoc />
    public override int Count => count;

    /// <inheritdoc />
    public override IEnumerable<JSONNode> Children => Enumerate();

    /// <summary>Appends the node; the key is ignored.</summary>
    public override void Add(string? aKey, JSONNode? aItem) => Append(aItem ?? new JSONNull());

    /// <inheritdoc />
    public override JSONNode? Remove(int aIndex)
    {
        if ((uint)aIndex >= (uint)count)
        {
            return null;
        }

        JSONNode removed = items[aIndex].Node();
        count--;
        Array.Copy(items, aIndex + 1, items, aIndex, count - aIndex);
        items[count] = default;
        version++;
        return removed;
    }

    /// <inheritdoc />
    public override JSONNode? Remove(JSONNode aNode)
    {
        for (int i = 0; i < count; i++)
        {
            if (items[i].Holds(aNode))
            {
                return Remove(i);
            }
        }

        return null;
    }

    internal ref JSONSlot SlotAt(int index)
    {
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return ref items[index];
    }

    /// <summary>True when the element at that position is exactly this node.</summary>
    internal bool Holds(int index, JSONNode node) => (uint)index < (uint)count && items[index].Holds(node);

    internal void AddParsed(in JSONSlot item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, Math.Max(4, items.Length * 2));
        }

        items[count++] = item;
        version++;
    }

    /// <summary>Makes room for that many more elements at once (the parser knows a container's size when it closes).</summary>
    internal void Reserve(int more)
    {
        if (count + more > items.Length)
        {
            Array.Resize(ref items, count + more);
        }
    }

    private void Append(JSONNode item) => AddParsed(JSONSlot.Of(item));

    private IEnumerable<JSONNode> Enumerate()
    {
        int seen = version;
        for (int i = 0; i < count; i++)
        {
            JSONNode item = items[i].Node();
            yield return item;
            if (version != seen)
            {
                throw new InvalidOperationException("The array was changed while its children were being enumerated.");
            }
        }
    }
}
