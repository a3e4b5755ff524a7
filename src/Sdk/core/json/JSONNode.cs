using System.Globalization;
using System.Runtime.CompilerServices;
using KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// A node of the JSON tree that <see cref="JSON.Parse"/> builds. Look-ups chain safely through objects, arrays and placeholders:
/// a missing key gives a placeholder node that compares equal to null and turns into a real container only when
/// something is assigned through it.
/// </summary>
public abstract class JSONNode
{
    /// <summary>The kind of this node.</summary>
    public abstract JSONNodeType Tag { get; }

    /// <summary>The child under the key (objects), a placeholder (arrays, placeholders) or null (leaf nodes); setting stores a child.</summary>
    public virtual JSONNode? this[string aKey]
    {
        get => null;
        set { }
    }

    /// <summary>The child at the position (arrays, objects in insertion order), a placeholder or null; setting replaces or appends.</summary>
    public virtual JSONNode? this[int aIndex]
    {
        get => null;
        set { }
    }

    /// <summary>The node's text: the string, the number's invariant text, "True"/"False", "null", or empty text for containers and placeholders.</summary>
    public virtual string Value
    {
        get => string.Empty;
        set { }
    }

    /// <summary>Number of children of an array or object; 0 for the other kinds.</summary>
    public virtual int Count => 0;

    /// <summary>The child nodes: an object's values in insertion order, an array's elements.</summary>
    public virtual IEnumerable<JSONNode> Children => [];

    /// <summary>An object's keys in insertion order; nothing for the other kinds.</summary>
    public virtual IEnumerable<string> Keys => [];

    /// <summary>True for the JSON null and for placeholders.</summary>
    public virtual bool IsNull => false;

    /// <summary>Whether an object holds the key.</summary>
    public virtual bool HasKey(string aKey) => false;

    /// <summary>Adds a child under the key (objects; arrays ignore the key). Null stores a null node.</summary>
    public virtual void Add(string? aKey, JSONNode? aItem)
    {
    }

    /// <summary>Appends a child (arrays; a placeholder becomes an array). Null stores a null node.</summary>
    public virtual void Add(JSONNode? aItem) => Add(null, aItem);

    /// <summary>Removes the child under the key; the removed node or null.</summary>
    public virtual JSONNode? Remove(string aKey) => null;

    /// <summary>Removes the child at the position; the removed node or null.</summary>
    public virtual JSONNode? Remove(int aIndex) => null;

    /// <summary>Removes the given child; the removed node or null.</summary>
    public virtual JSONNode? Remove(JSONNode aNode) => aNode;

    /// <summary>The value as a 64-bit float: the stored number, or the text parsed in the invariant format, 0 when it does not parse.</summary>
    public virtual double AsDouble
    {
        get => double.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : 0.0;
        set => Value = JSONNumberWriter.Format(value);
    }

    /// <summary>The value as a 32-bit integer (<see cref="AsDouble"/> truncated).</summary>
    public virtual int AsInt
    {
        get => (int)AsDouble;
        set => AsDouble = value;
    }

    /// <summary>The value as a 64-bit integer (<see cref="AsDouble"/> truncated).</summary>
    public virtual long AsLong
    {
        get => (long)AsDouble;
        set => AsDouble = value;
    }

    /// <summary>The value as a 32-bit float.</summary>
    public virtual float AsFloat
    {
        get => (float)AsDouble;
        set => AsDouble = value;
    }

    /// <summary>The value as a boolean: "true"/"false" in any case, else true for any non-empty text.</summary>
    public virtual bool AsBool
    {
        get
        {
            string text = Value;
            return bool.TryParse(text, out bool v) ? v : !string.IsNullOrEmpty(text);
        }
        set => Value = value ? "true" : "false";
    }

    /// <summary>This node when it is an array, else null.</summary>
    public JSONArray? AsArray => this as JSONArray;

    /// <summary>This node when it is an object, else null.</summary>
    public JSONObject? AsObject => this as JSONObject;

    /// <summary>The compact text of the node.</summary>
    public override string ToString() => JSONTreeWriter.Write(this, JSONTextMode.Compact, 0);

    /// <summary>The text of the node with one member per line, indented by <paramref name="aIndent"/> blanks per level.</summary>
    public string ToString(int aIndent) => JSONTreeWriter.Write(this, JSONTextMode.Indent, Math.Max(0, aIndent));

    /// <summary>Whether this node equals the other value (see the equality operator).</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    /// <summary>Hash code consistent with <see cref="Equals(object?)"/>.</summary>
    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    /// <summary>
    /// True when both are the same object, when both are null-like (null, a null node or a placeholder),
    /// or when <paramref name="a"/> equals <paramref name="b"/> by value (strings, numbers, booleans).
    /// </summary>
    public static bool operator ==(JSONNode? a, object? b)
    {
        if (ReferenceEquals(a, b))
        {
            return true;
        }

        bool aNullLike = a is null || a.IsNull;
        bool bNullLike = b is null || (b is JSONNode node && node.IsNull);
        if (aNullLike && bNullLike)
        {
            return true;
        }

        // A missing node compared with a real value is simply not equal.
        return a is not null && a.Equals(b);
    }

    /// <summary>The negation of the equality operator.</summary>
    public static bool operator !=(JSONNode? a, object? b) => !(a == b);

    /// <summary>A string node, or a null node for null.</summary>
    public static implicit operator JSONNode(string? s) => s is null ? new JSONNull() : new JSONString(s);

    /// <summary>The node's <see cref="Value"/>; null for null, null nodes and placeholders.</summary>
    public static implicit operator string?(JSONNode? d) => d is null || d.IsNull ? null : d.Value;

    /// <summary>A number node.</summary>
    public static implicit operator JSONNode(double n) => new JSONNumber(n);

    /// <summary>The node's <see cref="AsDouble"/>; 0 for null.</summary>
    public static implicit operator double(JSONNode? d) => d is null ? 0.0 : d.AsDouble;

    /// <summary>A number node.</summary>
    public static implicit operator JSONNode(float n) => new JSONNumber(n);

    /// <summary>The node's <see cref="AsFloat"/>; 0 for null.</summary>
    public static implicit operator float(JSONNode? d) => d is null ? 0f : d.AsFloat;

    /// <summary>A number node.</summary>
    public static implicit operator JSONNode(int n) => new JSONNumber(n);

    /// <summary>The node's <see cref="AsInt"/>; 0 for null.</summary>
    public static implicit operator int(JSONNode? d) => d is null ? 0 : d.AsInt;

    /// <summary>A boolean node.</summary>
    public static implicit operator JSONNode(bool b) => new JSONBool(b);

    /// <summary>The node's <see cref="AsBool"/>; false for null.</summary>
    public static implicit operator bool(JSONNode? d) => d is not null && d.AsBool;
}
