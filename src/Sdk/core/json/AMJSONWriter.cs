/*
 * Encodes a tree of plain .NET values as JSON text in a caller's StringBuilder. TryWriteValue
 * picks a form by runtime type, and the container methods call it back for their elements, so the
 * two recurse together. The depth passed down bounds that recursion. A false result climbs through
 * the enclosing containers and leaves the text already appended in the builder, so the output is
 * complete only after true.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>The encoder of <see cref="AMJSON.JsonEncode"/>: compact text with ", " between entries.</summary>
internal static class AMJSONWriter
{
    /// <summary>Appends the value's text; false when some value (or the nesting depth) cannot be encoded.</summary>
    public static bool TryWriteValue(object? value, StringBuilder builder, int depth)
    {
        // Case order matters. A bool is also a convertible value type and would come out as a
        // number if it reached that case, and a List of string-keyed pairs must match the pair
        // cases before IList to become an object, not an array.
        switch (value)
        {
            case null:
                builder.Append("null");
                return true;
            case string s:
                JSONEscaper.AppendQuoted(builder, s);
                return true;
            case bool b:
                builder.Append(b ? "true" : "false");
                return true;
            case IDictionary table:
                // A container at depth d passes d + 1 to its children. Counting from 0, MAX_DEPTH
                // nested containers succeed and one more fails, while scalars are still accepted
                // at the limit.
                return depth < AMJSON.MAX_DEPTH && TryWriteTable(table, builder, depth + 1);
            case IEnumerable<KeyValuePair<string, string>> pairs:
                return depth < AMJSON.MAX_DEPTH && TryWritePairs(pairs, builder, depth + 1);
            case IEnumerable<KeyValuePair<string, object?>> members:
                return depth < AMJSON.MAX_DEPTH && TryWriteMembers(members, builder, depth + 1);
            case IList list:
                return depth < AMJSON.MAX_DEPTH && TryWriteList(list, builder, depth + 1);
            // Enums pass here too and are written as their underlying number.
            case IConvertible convertible when value.GetType().IsValueType:
                return TryWriteNumber(convertible, builder);
            default:
                return false;
        }
    }

    private static bool TryWriteTable(IDictionary table, StringBuilder builder, int depth)
    {
        builder.Append('{');
        bool first = true;
        IDictionaryEnumerator entries = table.GetEnumerator();
        while (entries.MoveNext())
        {
            if (!first)
            {
                builder.Append(", ");
            }

            // Keys of any type become text, so the int key 1 is written as "1". Distinct keys with
            // equal text are both written.
            JSONEscaper.AppendQuoted(builder, entries.Key.ToString() ?? string.Empty);
            builder.Append(':');
            if (!TryWriteValue(entries.Value, builder, depth))
            {
                return false;
            }

            first = false;
        }

        builder.Append('}');
        return true;
    }

    private static bool TryWritePairs(IEnumerable<KeyValuePair<string, string>> pairs, StringBuilder builder, int depth)
    {
        builder.Append('{');
        bool first = true;
        foreach (KeyValuePair<string, string> pair in pairs)
        {
            if (!first)
            {
                builder.Append(", ");
            }

            JSONEscaper.AppendQuoted(builder, pair.Key ?? string.Empty);
            builder.Append(':');
            // The result can be ignored because a string or null always encodes.
            TryWriteValue(pair.Value, builder, depth);
            first = false;
        }

        builder.Append('}');
        return true;
    }

    private static bool TryWriteMembers(IEnumerable<KeyValuePair<string, object?>> members, StringBuilder builder, int depth)
    {
        builder.Append('{');
        bool first = true;
        foreach (KeyValuePair<string, object?> member in members)
        {
            if (!first)
            {
                builder.Append(", ");
            }

            // A null key is written as an empty string.
            JSONEscaper.AppendQuoted(builder, member.Key ?? string.Empty);
            builder.Append(':');
            if (!TryWriteValue(member.Value, builder, depth))
            {
                return false;
            }

            first = false;
        }

        builder.Append('}');
        return true;
    }

    private static bool TryWriteList(IList list, StringBuilder builder, int depth)
    {
        builder.Append('[');
        // An empty list skips the loop and gives [].
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                builder.Append(", ");
            }

            if (!TryWriteValue(list[i], builder, depth))
            {
                return false;
            }
        }

        builder.Append(']');
        return true;
    }

    private static bool TryWriteNumber(IConvertible convertible, StringBuilder builder)
    {
        double number;
        try
        {
            // Every number goes through double, so integers beyond 2^53 can lose their last
            // digits: 9007199254740993 becomes 9007199254740992.
            number = convertible.ToDouble(CultureInfo.InvariantCulture);
        }
        catch (InvalidCastException)
        {
            // A char or a date is a value type without a numeric meaning.
            return false;
        }

        JSONNumberWriter.Append(builder, number);
        return true;
    }
}
