namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// A child of a container node: either the child's node, or a parsed leaf (a string, a number, true, false or null)
/// kept as its bare value until something asks for its node. Most of a parsed document is leaves that are never
/// looked at one by one; keeping them bare spares an object per leaf, which is most of the parser's garbage-collection
/// work. The node, once made, stays in the slot, so every look-up sees the same node.
/// </summary>
internal struct JSONSlot
{
    // What the slot holds: a node, a string (a string leaf), or one of the marks below.
    private object holder;
    private double number;

    private static readonly object NumberMark = new();
    private static readonly object TrueMark = new();
    private static readonly object FalseMark = new();
    private static readonly object NullMark = new();

    private JSONSlot(object holder, double number = 0)
    {
        this.holder = holder;
        this.number = number;
    }

    /// <summary>A slot holding a node.</summary>
    public static JSONSlot Of(JSONNode node) => new(node);

    /// <summary>A string leaf.</summary>
    public static JSONSlot OfString(string text) => new(text);

    /// <summary>A number leaf.</summary>
    public static JSONSlot OfNumber(double value) => new(NumberMark, value);

    /// <summary>A true or false leaf.</summary>
    public static JSONSlot OfBool(bool value) => new(value ? TrueMark : FalseMark);

    /// <summary>A null leaf.</summary>
    public static JSONSlot OfNull() => new(NullMark);

    /// <summary>True when the slot holds exactly this node (a bare leaf has no node anybody could hold).</summary>
    public readonly bool Holds(JSONNode node) => ReferenceEquals(holder, node);

    /// <summary>The slot's node, made now for a bare leaf and kept in the slot from then on.</summary>
    public JSONNode Node()
    {
        if (holder is JSONNode node)
        {
            return node;
        }

        JSONNode made = holder switch
        {
            string text => new JSONString(text),
            _ when ReferenceEquals(holder, NumberMark) => new JSONNumber(number),
            _ when ReferenceEquals(holder, TrueMark) => new JSONBool(true),
            _ when ReferenceEquals(holder, FalseMark) => new JSONBool(false),
            _ => new JSONNull(),
        };
        holder = made;
        return made;
    }

    /// <summary>
    /// Writes a bare leaf as text and returns true; false for a slot that holds a node (which the writer then writes
    /// as a node, so one changed after parsing is written as it is now).
    /// </summary>
    public readonly bool TryWriteBare(System.Text.StringBuilder builder)
    {
        switch (holder)
        {
            case JSONNode:
                return false;
            case string text:
                JSONEscaper.AppendQuoted(builder, text);
                return true;
            default:
                if (ReferenceEquals(holder, NumberMark))
                {
                    JSONNumberWriter.Append(builder, number);
                }
                else
                {
                    builder.Append(ReferenceEquals(holder, TrueMark) ? "true" : ReferenceEquals(holder, FalseMark) ? "false" : "null");
                }

                return true;
        }
    }
}
