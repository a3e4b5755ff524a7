namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>An array node: an ordered list of child nodes.</summary>
public sealed class JSONArray : JSONNode
{
    // A plain array grown by doubling rather than a List: a parsed tree holds one of these per container, and the
    // list object in between cost an allocation and its header each time. The version counter takes over the list's
    // guard against changes while the children are being enumerated. Parsed leaves stay bare in their slots until
    // they are asked for. The elements are items[start] onwards, with room for capacity of them: a large document's
    // parse puts many arrays' elements side by side in one shared array (see JSONTokenReader.MoveInto), and an array that
    // outgrows its share moves into an array of its own.
    private JSONSlot[] items = [];
    private int start;
    private int capacity;
    private int count;
    private int version;

    // An unread container of a parsed text: the outline that reads its children the first time anything asks for them,
    // and the container's number in it (doubled, plus one when a quoted token stood before its opening bracket).
    private JSONOutline? outline;
    private int unread;

    /// <summary>An empty array.</summary>
    public JSONArray()
    {
    }

    /// <summary>An array whose children the outline reads when they are first asked for.</summary>
    internal JSONArray(JSONOutline outline, int number, bool quotedAtOpen)
    {
        this.outline = outline;
        unread = (number << 1) | (quotedAtOpen ? 1 : 0);
    }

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
        get
        {
            ReadIfUnread();
            return (uint)aIndex >= (uint)count ? new JSONPlaceholder(this) : items[start + aIndex].Node();
        }

        set
        {
            ReadIfUnread();
            JSONNode item = value ?? new JSONNull();
            if ((uint)aIndex >= (uint)count)
            {
                Append(item);
            }
            else
            {
                items[start + aIndex] = JSONSlot.Of(item);
                version++;
            }
        }
    }

    /// <inheritdoc />
    public override int Count
    {
        get
        {
            ReadIfUnread();
            return count;
        }
    }

    /// <inheritdoc />
    public override IEnumerable<JSONNode> Children
    {
        get
        {
            ReadIfUnread();
            return Enumerate();
        }
    }

    /// <summary>Appends the node; the key is ignored.</summary>
    public override void Add(string? aKey, JSONNode? aItem)
    {
        ReadIfUnread();
        Append(aItem ?? new JSONNull());
    }

    /// <inheritdoc />
    public override JSONNode? Remove(int aIndex)
    {
        ReadIfUnread();
        if ((uint)aIndex >= (uint)count)
        {
            return null;
        }

        JSONNode removed = items[start + aIndex].Node();
        count--;
        Array.Copy(items, start + aIndex + 1, items, start + aIndex, count - aIndex);
        items[start + count] = default;
        version++;
        return removed;
    }

    /// <inheritdoc />
    public override JSONNode? Remove(JSONNode aNode)
    {
        ReadIfUnread();
        for (int i = 0; i < count; i++)
        {
            if (items[start + i].Holds(aNode))
            {
                return Remove(i);
            }
        }

        return null;
    }

    internal ref JSONSlot SlotAt(int index)
    {
        ReadIfUnread();
        if ((uint)index >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return ref items[start + index];
    }

    /// <summary>True when the element at that position is exactly this node.</summary>
    internal bool Holds(int index, JSONNode node)
    {
        ReadIfUnread();
        return (uint)index < (uint)count && items[start + index].Holds(node);
    }

    internal void AddParsed(in JSONSlot item)
    {
        if (count == capacity)
        {
            MoveToOwnArray(Math.Max(4, capacity * 2));
        }

        items[start + count++] = item;
        version++;
    }

    /// <summary>Makes room for that many more elements at once (the parser knows a container's size when it closes).</summary>
    internal void Reserve(int more)
    {
        if (count + more > capacity)
        {
            MoveToOwnArray(count + more);
        }
    }

    /// <summary>
    /// Gives an empty array the shared array's entries from <paramref name="at"/> for up to <paramref name="size"/>
    /// elements (the parser fills them next).
    /// </summary>
    internal void UseShared(JSONSlot[] shared, int at, int size)
    {
        items = shared;
        start = at;
        capacity = size;
    }

    // Reads the children of an unread container before anything else looks at them or changes them.
    private void ReadIfUnread()
    {
        if (Volatile.Read(ref outline) is { } source)
        {
            source.Fill(this, unread >> 1, (unread & 1) != 0, ref outline);
        }
    }

    private void MoveToOwnArray(int size)
    {
        var own = new JSONSlot[size];
        Array.Copy(items, start, own, 0, count);
        items = own;
        start = 0;
        capacity = size;
    }

    private void Append(JSONNode item) => AddParsed(JSONSlot.Of(item));

    private IEnumerable<JSONNode> Enumerate()
    {
        int seen = version;
        for (int i = 0; i < count; i++)
        {
            JSONNode item = items[start + i].Node();
            yield return item;
            if (version != seen)
            {
                throw new InvalidOperationException("The array was changed while its children were being enumerated.");
            }
        }
    }
}
