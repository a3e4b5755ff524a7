namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>An object node: children by key, enumerated in insertion order.</summary>
public sealed class JSONObject : JSONNode
{
    // Most objects hold a handful of members: a list searched in order is smaller and faster for them; larger objects
    // get a key index so that look-ups (and hostile documents with huge objects) stay linear overall.
    private const int IndexFrom = 16;

    // The members sit in a plain array grown by doubling rather than a List: a parsed tree holds one of these per
    // object, and the list object in between cost an allocation and its header each time. The version counter takes
    // over the list's guard against changes while the children or keys are being enumerated.
    // Parsed leaves stay bare in their slots until they are asked for. The members are members[start] onwards, with
    // room for capacity of them: a large document's parse puts many objects' members side by side in one shared
    // array (see JSONTokenReader.MoveInto), and an object that outgrows its share moves into an array of its own.
    private Member[] members = [];
    private int start;
    private int count;
    private int capacity;
    private int version;

    // An unread container of a parsed text: the outline that reads its children the first time anything asks for them,
    // and the container's number in it (doubled, plus one when a quoted token stood before its opening bracket).
    private JSONOutline? outline;
    private int unread;

    /// <summary>An empty object.</summary>
    public JSONObject()
    {
    }

    /// <summary>An object whose children the outline reads when they are first asked for.</summary>
    internal JSONObject(JSONOutline outline, int number, bool quotedAtOpen)
    {
        this.outline = outline;
        unread = (number << 1) | (quotedAtOpen ? 1 : 0);
    }
    private Dictionary<string, int>? index;

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.Object;

    /// <summary>The child under the key, or a placeholder bound to this object and the key; setting stores or replaces it.</summary>
    public override JSONNode? this[string aKey]
    {
        get
        {
            ReadIfUnread();
            int at = IndexOf(aKey);
            return at >= 0 ? members[start + at].Slot.Node() : new JSONPlaceholder(this, aKey);
        }

        set
        {
            ReadIfUnread();
            Set(aKey, value ?? new JSONNull());
        }
    }

    /// <summary>The value at that position of the insertion order, or null out of range; setting replaces the value there.</summary>
    public override JSONNode? this[int aIndex]
    {
        get
        {
            ReadIfUnread();
            return (uint)aIndex >= (uint)count ? null : members[start + aIndex].Slot.Node();
        }

        set
        {
            ReadIfUnread();
            if ((uint)aIndex < (uint)count)
            {
                members[start + aIndex].Slot = JSONSlot.Of(value ?? new JSONNull());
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
            return Enumerate().Select(m => m.Value);
        }
    }

    /// <inheritdoc />
    public override IEnumerable<string> Keys
    {
        get
        {
            ReadIfUnread();
            return EnumerateKeys();
        }
    }

    /// <inheritdoc />
    public override bool HasKey(string aKey)
    {
        ReadIfUnread();
        return IndexOf(aKey) >= 0;
    }

    /// <summary>Stores the node under the key (no key means the empty key), replacing an existing one in its place.</summary>
    public override void Add(string? aKey, JSONNode? aItem)
    {
        ReadIfUnread();
        Set(aKey ?? string.Empty, aItem ?? new JSONNull());
    }

    /// <inheritdoc />
    public override JSONNode? Remove(string aKey)
    {
        ReadIfUnread();
        int at = IndexOf(aKey);
        return at < 0 ? null : Remove(at);
    }

    /// <inheritdoc />
    public override JSONNode? Remove(int aIndex)
    {
        ReadIfUnread();
        if ((uint)aIndex >= (uint)count)
        {
            return null;
        }

        JSONNode removed = members[start + aIndex].Slot.Node();
        count--;
        Array.Copy(members, start + aIndex + 1, members, start + aIndex, count - aIndex);
        members[start + count] = default;
        version++;
        RebuildIndex();
        return removed;
    }

    /// <inheritdoc />
    public override JSONNode? Remove(JSONNode aNode)
    {
        ReadIfUnread();
        for (int i = 0; i < count; i++)
        {
            if (members[start + i].Slot.Holds(aNode))
            {
                return Remove(i);
            }
        }

        return null;
    }

    internal string KeyAt(int position)
    {
        ReadIfUnread();
        return (uint)position < (uint)count ? members[start + position].Key : throw new ArgumentOutOfRangeException(nameof(position));
    }

    internal ref JSONSlot SlotAt(int position)
    {
        ReadIfUnread();
        if ((uint)position >= (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(position));
        }

        return ref members[start + position].Slot;
    }

    internal void AddParsed(string key, in JSONSlot item) => Set(key, item);

    /// <summary>Makes room for that many more members at once (the parser knows a container's size when it closes).</summary>
    internal void Reserve(int more)
    {
        if (count + more > capacity)
        {
            MoveToOwnArray(count + more);
        }
    }

    /// <summary>
    /// Gives an empty object the shared array's entries from <paramref name="at"/> for up to <paramref name="size"/>
    /// members (the parser fills them next).
    /// </summary>
    internal void UseShared(Member[] shared, int at, int size)
    {
        members = shared;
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
        var own = new Member[size];
        Array.Copy(members, start, own, 0, count);
        members = own;
        start = 0;
        capacity = size;
    }

    private int IndexOf(string key)
    {
        if (index is not null)
        {
            return index.TryGetValue(key, out int at) ? at : -1;
        }

        for (int i = 0; i < count; i++)
        {
            if (string.Equals(members[start + i].Key, key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private void Set(string key, JSONNode node) => Set(key, JSONSlot.Of(node));

    private void Set(string key, in JSONSlot slot)
    {
        int at = IndexOf(key);
        version++;
        if (at >= 0)
        {
            members[start + at] = new Member(key, slot);
            return;
        }

        if (count == capacity)
        {
            MoveToOwnArray(Math.Max(4, capacity * 2));
        }

        members[start + count++] = new Member(key, slot);
        if (index is not null)
        {
            index[key] = count - 1;
        }
        else if (count > IndexFrom)
        {
            RebuildIndex();
        }
    }

    private void RebuildIndex()
    {
        if (count <= IndexFrom)
        {
            index = null;
            return;
        }

        index = new Dictionary<string, int>(count, StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            index[members[start + i].Key] = i;
        }
    }

    private IEnumerable<KeyValuePair<string, JSONNode>> Enumerate()
    {
        int seen = version;
        for (int i = 0; i < count; i++)
        {
            var member = new KeyValuePair<string, JSONNode>(members[start + i].Key, members[start + i].Slot.Node());
            yield return member;
            if (version != seen)
            {
                throw new InvalidOperationException("The object was changed while its members were being enumerated.");
            }
        }
    }

    private IEnumerable<string> EnumerateKeys()
    {
        int seen = version;
        for (int i = 0; i < count; i++)
        {
            yield return members[start + i].Key;
            if (version != seen)
            {
                throw new InvalidOperationException("The object was changed while its members were being enumerated.");
            }
        }
    }

    /// <summary>A key and its child.</summary>
    internal struct Member(string key, JSONSlot slot)
    {
        public readonly string Key = key;
        public JSONSlot Slot = slot;
    }
}
