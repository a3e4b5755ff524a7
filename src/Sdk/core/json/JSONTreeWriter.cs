/*
 * Turns a node tree into text in one loop over a stack of frames, one for each container still
 * open. Write opens the root, then keeps popping the top frame and either writes that container's
 * next child or, when none is left, its closing bracket. Bare leaves are written straight from
 * their slots; a child container gets a frame of its own and is finished before its parent goes
 * on. The stack's height doubles as the indent level.
 */
using System.Text;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Writes a node tree as text with an explicit stack instead of recursion, so a tree of any depth
/// (the parser accepts any) is written without exhausting the call stack.
/// </summary>
internal static class JSONTreeWriter
{
    /// <summary>
    /// Next is the index of the child to write next; once it reaches the container's Count, only
    /// the closing bracket is left.
    /// </summary>
    private readonly record struct Frame(JSONNode Container, int Next);

    /// <summary>The text of the tree in the given mode; <paramref name="indentStep"/> blanks per level in indent mode.</summary>
    public static string Write(JSONNode root, JSONTextMode mode, int indentStep)
    {
        var builder = new StringBuilder();
        if (!TryOpen(root, builder))
        {
            WriteLeaf(root, builder);
            return builder.ToString();
        }

        bool indent = mode == JSONTextMode.Indent;
        var stack = new Stack<Frame>();
        stack.Push(new Frame(root, 0));
        while (stack.Count > 0)
        {
            Frame frame = stack.Pop();
            JSONNode container = frame.Container;
            if (frame.Next >= container.Count)
            {
                // An empty container closes on the same line, as {} or []. This frame is already
                // popped, so the count is the container's own depth and the bracket lines up with
                // the line that opened it.
                if (indent && container.Count > 0)
                {
                    NewLine(builder, stack.Count * indentStep);
                }

                builder.Append(container is JSONObject ? '}' : ']');
                continue;
            }

            // Goes back before the child is written, so a child container's frame lands on top of
            // it. It also makes the count the child's depth: with a step of 2, the root's children
            // get 2 blanks.
            stack.Push(frame with { Next = frame.Next + 1 });
            if (frame.Next > 0)
            {
                builder.Append(',');
            }

            if (indent)
            {
                NewLine(builder, stack.Count * indentStep);
            }

            JSONNode child;
            if (container is JSONObject obj)
            {
                JSONEscaper.AppendQuoted(builder, obj.KeyAt(frame.Next));
                builder.Append(indent ? " : " : ":");
                ref JSONSlot slot = ref obj.SlotAt(frame.Next);
                // A leaf nobody asked for is written from its bare value, without making its node.
                if (slot.TryWriteBare(builder))
                {
                    continue;
                }

                // TryWriteBare refuses only a slot that already holds a node, so this returns that
                // node and makes none.
                child = slot.Node();
            }
            else
            {
                ref JSONSlot slot = ref ((JSONArray)container).SlotAt(frame.Next);
                if (slot.TryWriteBare(builder))
                {
                    continue;
                }

                child = slot.Node();
            }

            if (TryOpen(child, builder))
            {
                stack.Push(new Frame(child, 0));
            }
            else
            {
                WriteLeaf(child, builder);
            }
        }

        return builder.ToString();
    }

    /// <summary>
    /// Writes the opening bracket as it tests, so call it once per node; after true the caller must
    /// push a frame, which later writes the closing bracket.
    /// </summary>
    private static bool TryOpen(JSONNode node, StringBuilder builder)
    {
        switch (node)
        {
            case JSONObject:
                builder.Append('{');
                return true;
            case JSONArray:
                builder.Append('[');
                return true;
            default:
                return false;
        }
    }

    private static void WriteLeaf(JSONNode node, StringBuilder builder)
    {
        switch (node)
        {
            case JSONString:
                JSONEscaper.AppendQuoted(builder, node.Value);
                break;
            case JSONNumber:
                JSONNumberWriter.Append(builder, node.AsDouble);
                break;
            case JSONBool:
                builder.Append(node.AsBool ? "true" : "false");
                break;
            default:
                // Null nodes and placeholders.
                builder.Append("null");
                break;
        }
    }

    private static void NewLine(StringBuilder builder, int blanks)
    {
        builder.Append('\n');
        builder.Append(' ', blanks);
    }
}
