using System.Buffers;
using System.Globalization;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// The token rules that the node tree's readers share: what a backslash inside quotes gives, how a finished token
/// becomes a leaf, and how a container's collected children move into it.
/// </summary>
internal static class JSONTokenReader
{
    /// <summary>The characters that end a run of characters inside quotes.</summary>
    public static readonly SearchValues<char> QuotedStops = SearchValues.Create("\"\\\n\r");

    /// <summary>The characters that end a run of characters outside quotes.</summary>
    public static readonly SearchValues<char> BareStops = SearchValues.Create("{}[]:,\"\\ \t\n\r");

    /// <summary>
    /// Appends what the escape after a backslash at <paramref name="i"/> - 1 gives and returns the position after it;
    /// a backslash as the last character returns the text's length.
    /// </summary>
    public static int ReadEscape(string text, int i, ref JSONCharBuffer token)
    {
        if (i >= text.Length)
        {
            // A backslash as the last character leaves the quotes open, which the end of the pass reports.
            return i;
        }

        char escaped = text[i++];
        switch (escaped)
        {
            case 't': token.Append('\t'); break;
            case 'r': token.Append('\r'); break;
            case 'n': token.Append('\n'); break;
            case 'b': token.Append('\b'); break;
            case 'f': token.Append('\f'); break;
            case 'u':
                if (text.Length - i < 4 || !JSONHex.TryParse4(text.AsSpan(i, 4), out char unit))
                {
                    throw new FormatException("JSON Parse: Bad \\u escape at position " + (i - 2).ToString(CultureInfo.InvariantCulture));
                }

                token.Append(unit);
                i += 4;
                break;
            default:
                token.Append(escaped);
                break;
        }

        return i;
    }

    /// <summary>A finished token as a bare leaf; short texts come from <paramref name="values"/> when there is one.</summary>
    public static JSONSlot MakeLeaf(ReadOnlySpan<char> value, bool quoted, JSONKeyCache? values)
    {
        if (quoted)
        {
            return JSONSlot.OfString(Text(value, values));
        }

        // Numbers first: they are most of the bare values, and none of them is one of the three words.
        if (JSONNumberParser.TryParseSimple(value, out double number))
        {
            return JSONSlot.OfNumber(number);
        }

        if (value.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            return JSONSlot.OfBool(true);
        }

        if (value.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return JSONSlot.OfBool(false);
        }

        if (value.Equals("null", StringComparison.OrdinalIgnoreCase))
        {
            return JSONSlot.OfNull();
        }

        if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number))
        {
            return JSONSlot.OfNumber(number);
        }

        return JSONSlot.OfString(Text(value, values));
    }

    /// <summary>
    /// Moves the collected children from <paramref name="first"/> on into the container and drops them from the list;
    /// the container's room for them comes from the shared storages when there are some.
    /// </summary>
    public static void MoveInto(
        JSONNode container,
        List<KeyValuePair<string, JSONSlot>> pending,
        int first,
        JSONSharedStorage<JSONObject.Member>? sharedMembers,
        JSONSharedStorage<JSONSlot>? sharedElements)
    {
        int count = pending.Count - first;
        if (container is JSONObject obj)
        {
            if (count > 0)
            {
                if (sharedMembers is null)
                {
                    obj.Reserve(count);
                }
                else
                {
                    obj.UseShared(sharedMembers.Take(count, out int at), at, count);
                }
            }

            for (int i = first; i < pending.Count; i++)
            {
                obj.AddParsed(pending[i].Key, pending[i].Value);
            }
        }
        else
        {
            var array = (JSONArray)container;
            if (count > 0)
            {
                if (sharedElements is null)
                {
                    array.Reserve(count);
                }
                else
                {
                    array.UseShared(sharedElements.Take(count, out int at), at, count);
                }
            }

            for (int i = first; i < pending.Count; i++)
            {
                array.AddParsed(pending[i].Value);
            }
        }

        pending.RemoveRange(first, count);
    }

    private static string Text(ReadOnlySpan<char> characters, JSONKeyCache? values) =>
        values?.Get(characters) ?? (characters.Length == 0 ? string.Empty : new string(characters));
}
