/*
 * Decodes JSON text by recursive descent with one cursor that the read methods share and move
 * forward. TryReadRoot enters TryReadValue, which picks a branch from the first character; the
 * object and array branches call back into it for their contents. Finished members and elements
 * wait in two shared lists, used as stacks, until their container closes. A false result ends the
 * whole pass: cursor, depth and pending lists are not rolled back, so a reader serves one text,
 * once.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// One decoding pass of <see cref="AMJSON.JsonDecode(string)"/>: a recursive descent over the text,
/// bounded by <see cref="AMJSON.MAX_DEPTH"/>.
/// </summary>
internal sealed class AMJSONReader
{
    /// <summary>
    /// Only a quote or a backslash ends a run of string characters, so raw line breaks and tabs
    /// inside a string are kept as they stand.
    /// </summary>
    private static readonly SearchValues<char> StringStops = SearchValues.Create("\"\\");
    /// <summary>
    /// Decoded booleans share these two boxes, so reading one allocates nothing.
    /// </summary>
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private readonly string text;
    private int index;
    private int depth;
    /// <summary>
    /// Assembles only strings that contain an escape. One buffer is enough because no other value
    /// is read while a string is being put together.
    /// </summary>
    private JSONCharBuffer buffer;
    private readonly JSONKeyCache keys = new();
    private readonly JSONKeyCache? shortValues;

    // Members and elements of the open containers, so each container is created once at its exact size when it closes.
    private readonly List<KeyValuePair<string, object?>> pendingMembers = [];
    private readonly List<object?> pendingElements = [];

    /// <summary>Creates a reader over the whole text.</summary>
    public AMJSONReader(string text)
    {
        this.text = text;
        shortValues = JSONKeyCache.ForValues(text.Length);
    }

    /// <summary>Reads the first complete value of the text; what follows it is ignored.</summary>
    public bool TryReadRoot(out object? value) => TryReadValue(out value);

    private bool TryReadValue(out object? value)
    {
        SkipWhitespace();
        // Set before the branches because the word null succeeds with this value; callers must
        // tell failure by the return value, not by a null result.
        value = null;
        if (index >= text.Length)
        {
            return false;
        }

        char c = text[index];
        switch (c)
        {
            case '{':
                return TryReadObject(out value);
            case '[':
                return TryReadArray(out value);
            case '"':
                index++;
                if (TryReadStringBody(out string? s, false))
                {
                    value = s;
                    return true;
                }
                return false;
            case '-':
            case >= '0' and <= '9':
                return TryReadNumber(out value);
            case 't':
                // Matches a prefix and does not look at what follows the word: in [truex] the
                // element reads as true, then the x fails the array.
                if (HasWord("true"))
                {
                    index += 4;
                    value = BoxedTrue;
                    return true;
                }
                return false;
            case 'f':
                if (HasWord("false"))
                {
                    index += 5;
                    value = BoxedFalse;
                    return true;
                }
                return false;
            case 'n':
                if (HasWord("null"))
                {
                    index += 4;
                    return true;
                }
                return false;
            default:
                return false;
        }
    }

    private bool HasWord(string word) => text.AsSpan(index).StartsWith(word, StringComparison.Ordinal);

    private bool TryReadObject(out object? value)
    {
        value = null;
        // The outermost container has depth 1, so 512 nested levels pass and the next one fails.
        // Only a successful close counts down again, since a failure ends the pass.
        if (++depth > AMJSON.MAX_DEPTH)
        {
            return false;
        }

        index++; // the opening brace
        // Marks where this object's members begin; those of enclosing objects lie below. For
        // {"a":1,"b":{"c":2}} the outer mark is 0 and the inner one 1; the inner close removes c
        // before b is added, so the outer close finds exactly a and b.
        int first = pendingMembers.Count;
        while (true)
        {
            SkipWhitespace();
            if (index >= text.Length)
            {
                return false;
            }

            char c = text[index];
            // Commas are skipped wherever a member could start, so {,"a":1,,} gives one member.
            // The colon after a key, by contrast, is required.
            if (c == ',')
            {
                index++;
                continue;
            }

            if (c == '}')
            {
                index++;
                depth--;
                value = CloseObject(first);
                return true;
            }

            // The key's first character is taken as its opening quote, whatever it is.
            index++;
            if (!TryReadStringBody(out string? key, true))
            {
                return false;
            }

            SkipWhitespace();
            if (index >= text.Length || text[index] != ':')
            {
                return false;
            }

            index++;
            if (!TryReadValue(out object? member))
            {
                return false;
            }

            pendingMembers.Add(new KeyValuePair<string, object?>(key!, member));
        }
    }

    private Dictionary<string, object?> CloseObject(int first)
    {
        int count = pendingMembers.Count - first;
        var table = new Dictionary<string, object?>(count);
        // The span looks straight into the list's storage, so the list must not change during the
        // loop; the members are removed only afterwards.
        foreach (KeyValuePair<string, object?> member in CollectionsMarshal.AsSpan(pendingMembers).Slice(first, count))
        {
            // A repeated key keeps the last value.
            table[member.Key] = member.Value;
        }

        pendingMembers.RemoveRange(first, count);
        return table;
    }

    private List<object?> CloseArray(int first)
    {
        int count = pendingElements.Count - first;
        var list = new List<object?>(count);
        // Copies the elements out before the next line cuts them from the shared list, leaving the
        // enclosing arrays' elements in place.
        list.AddRange(CollectionsMarshal.AsSpan(pendingElements).Slice(first, count));
        pendingElements.RemoveRange(first, count);
        return list;
    }

    private bool TryReadArray(out object? value)
    {
        value = null;
        if (++depth > AMJSON.MAX_DEPTH)
        {
            return false;
        }

        index++; // the opening bracket
        int first = pendingElements.Count;
        while (true)
        {
            SkipWhitespace();
            if (index >= text.Length)
            {
                return false;
            }

            char c = text[index];
            if (c == ',')
            {
                index++;
                continue;
            }

            if (c == ']')
            {
                index++;
                depth--;
                value = CloseArray(first);
                return true;
            }

            if (!TryReadValue(out object? element))
            {
                return false;
            }

            pendingElements.Add(element);
        }
    }

    /// <summary>Reads from just after the opening quote up to and including the closing unescaped quote.</summary>
    private bool TryReadStringBody(out string? value, bool isKey)
    {
        value = null;
        ReadOnlySpan<char> rest = text.AsSpan(index);
        int stop = rest.IndexOfAny(StringStops);
        if (stop < 0)
        {
            return false;
        }

        if (rest[stop] == '"')
        {
            // The common case: no escapes, one slice of the text.
            ReadOnlySpan<char> plain = rest[..stop];
            value = isKey ? keys.Get(plain) : Value(plain);
            // The stop is relative to the cursor, and the extra one passes the closing quote: for
            // "ab" at the start of the text, 1 + 2 + 1 gives 4.
            index += stop + 1;
            return true;
        }

        // The cursor has not moved yet, so the loop rereads the run before the first backslash and
        // no characters are lost.
        buffer.Clear();
        while (true)
        {
            rest = text.AsSpan(index);
            stop = rest.IndexOfAny(StringStops);
            if (stop < 0)
            {
                return false;
            }

            buffer.Append(rest[..stop]);
            index += stop;
            if (text[index] == '"')
            {
                index++;
                value = isKey ? keys.Get(buffer.Span) : Value(buffer.Span);
                return true;
            }

            // A backslash: the escaped character decides.
            index++;
            if (index >= text.Length)
            {
                return false;
            }

            // Moves past the escaped character at once, so an escaped quote is not found as the
            // closing one by the next search.
            char escaped = text[index++];
            switch (escaped)
            {
                case '"': buffer.Append('"'); break;
                case '\\': buffer.Append('\\'); break;
                case '/': buffer.Append('/'); break;
                case 'b': buffer.Append('\b'); break;
                case 'f': buffer.Append('\f'); break;
                case 'n': buffer.Append('\n'); break;
                case 'r': buffer.Append('\r'); break;
                case 't': buffer.Append('\t'); break;
                case 'u':
                    // The length test comes first because slicing four characters beyond the end
                    // would throw, while malformed text must only return false.
                    if (text.Length - index < 4 || !JSONHex.TryParse4(text.AsSpan(index, 4), out char unit))
                    {
                        return false;
                    }

                    // Surrogate halves are kept as the UTF-16 units they name, so escaped pairs rebuild the character.
                    buffer.Append(unit);
                    index += 4;
                    break;
                default:
                    // An escape the standard does not define drops both characters.
                    break;
            }
        }
    }

    private bool TryReadNumber(out object? value)
    {
        int start = index;
        // Takes the longest run of number characters without checking their order; the parsers
        // below judge it, so 1-2 is one run, not two numbers. The caller has seen a minus sign or
        // a digit, so the run is not empty.
        while (index < text.Length && IsNumberChar(text[index]))
        {
            index++;
        }

        ReadOnlySpan<char> run = text.AsSpan(start, index - start);
        // Whatever the simple parser declines goes to the general one; the invariant culture keeps
        // the point as decimal separator on any device.
        if (JSONNumberParser.TryParseSimple(run, out double number)
            || double.TryParse(run, NumberStyles.Any, CultureInfo.InvariantCulture, out number))
        {
            value = Box(number);
            return true;
        }

        value = null;
        return false;
    }

    /// <summary>
    /// The unsigned cast tests both digit bounds at once: '7' gives 7, while '/' gives -1, which
    /// wraps to a huge number and fails.
    /// </summary>
    private static bool IsNumberChar(char c) => (uint)(c - '0') <= 9 || c == '.' || c == '-' || c == '+' || c == 'e' || c == 'E';

    // Whole numbers below this share one box each.
    private const int SMALL_INTEGER_COUNT = 1024;
    private static readonly object[] SmallIntegers = CreateSmallIntegers();

    private static object[] CreateSmallIntegers()
    {
        var boxes = new object[SMALL_INTEGER_COUNT];
        for (int i = 0; i < boxes.Length; i++)
        {
            // Boxed as double, not int, because decoded numbers are doubles and unboxing to double
            // fails on a boxed int.
            boxes[i] = (double)i;
        }

        return boxes;
    }

    // Small whole numbers are frequent (counts, flags, ids); sharing their boxes saves an allocation each.
    private static object Box(double number)
    {
        if (number >= 0 && number < SMALL_INTEGER_COUNT)
        {
            int whole = (int)number;
            // 3.0 takes the shared box, while 3.5 truncates to 3, differs and gets its own.
            // Negative zero passes the range test and equals 0, so only the sign test keeps it
            // from losing its sign.
            if (whole == number && !double.IsNegative(number))
            {
                return SmallIntegers[whole];
            }
        }

        return number;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void SkipWhitespace()
    {
        while (index < text.Length)
        {
            char c = text[index];
            if (c != ' ' && c != '\t' && c != '\n' && c != '\r')
            {
                return;
            }

            index++;
        }
    }

    /// <summary>
    /// A null from the cache, or having no cache, falls through to a new string.
    /// </summary>
    private string Value(ReadOnlySpan<char> characters) =>
        shortValues?.Get(characters) ?? (characters.Length == 0 ? string.Empty : new string(characters));
}
