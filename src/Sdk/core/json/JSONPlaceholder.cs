namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Stands for a child that does not exist: it remembers its parent and key (no key for an array slot),
/// reads as empty and compares equal to null. Assigning through it creates the missing node and stores it in the parent;
/// reading never changes the tree.
/// </summary>
public sealed class JSONPlaceholder : JSONNode
{
    private readonly JSONNode parent;
    private readonly string? key;
    private JSONNode? created;

    /// <summary>A placeholder for an array slot (no key) or for the key of an object or of another placeholder.</summary>
    public JSONPlaceholder(JSONNode aParent, string? aKey = null)
    {
        parent = aParent;
        key = aKey;
    }

    /// <inheritdoc />
    public override JSONNodeType Tag => JSONNodeType.None;

    /// <inheritdoc />
    public override bool IsNull => true;

    /// <summary>A further placeholder bound to this one and the key; setting makes this placeholder an object holding the node.</summary>
    public override JSONNode? this[string aKey]
    {
        get => new JSONPlaceholder(this, aKey);
        set => Materialize<JSONObject>()[aKey] = value;
    }

    /// <summary>A further placeholder bound to this one; setting makes this placeholder an array holding the node.</summary>
    public override JSONNode? this[int aIndex]
    {
        get => new JSONPlaceholder(this);
        set => Materialize<JSONArray>().Add(value);
    }

    /// <summary>Empty text; setting stores a string node in the parent.</summary>
    public override string Value
    {
        get => string.Empty;
        set => Replace(new JSONString(value ?? string.Empty));
    }

    /// <summary>0; setting stores a number node in the parent.</summary>
    public override double AsDouble
    {
        get => 0.0;
        set => Replace(new JSONNumber(value));
    }

    /// <summary>0; setting stores a number node in the parent.</summary>
    public override int AsInt
    {
        get => 0;
        set => Replace(new JSONNumber(value));
    }

    /// <summary>0; setting stores a number node in the parent.</summary>
    public override long AsLong
    {
        get => 0;
        set => Replace(new JSONNumber(value));
    }

    /// <summary>0; setting stores a number node in the parent.</summary>
    public override float AsFloat
    {
        get => 0f;
        set => Replace(new JSONNumber(value));
    }

    /// <summary>False; setting stores a boolean node in the parent.</summary>
    public override bool AsBool
    {
        get => false;
        set => Replace(new JSONBool(value));
    }

    /// <summary>Makes this placeholder an array (no key) or an object (with a key) that holds the node.</summary>
    public override void Add(string? aKey, JSONNode? aItem)
    {
        if (aKey is null)
        {
            Materialize<JSONArray>().Add(aItem);
        }
        else
        {
            Materialize<JSONObject>().Add(aKey, aItem);
        }
    }

    /// <summary>True for null and for this very placeholder only.</summary>
    public override bool Equals(object? obj) => obj is null || ReferenceEquals(this, obj);

    /// <inheritdoc />
    public override int GetHashCode() => 0;

    // The first assignment decides the kind; later assignments through the same placeholder reach the created node.
    private JSONNode Materialize<T>()
        where T : JSONNode, new()
    {
        if (created is null)
        {
            created = new T();
            Store(created);
        }

        return created;
    }

    private void Replace(JSONNode node)
    {
        JSONNode? previous = created;
        created = node;
        if (previous is null || key is not null)
        {
            // A keyed store replaces whatever an earlier assignment put under the key.
            Store(node);
            return;
        }

        // An array slot that was filled before: replace the element in place instead of appending a second one.
        JSONNode? holder = parent is JSONPlaceholder outer ? outer.created : parent;
        if (holder is JSONArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                if (array.Holds(i, previous))
                {
                    array[i] = node;
                    return;
                }
            }
        }

        Store(node);
    }

    private void Store(JSONNode node)
    {
        if (key is null)
        {
            parent.Add(node);
        }
        else
        {
            parent.Add(key, node);
        }
    }
}
