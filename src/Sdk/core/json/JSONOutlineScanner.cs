using System.Buffers;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Finds the containers of a text for a <see cref="JSONOutline"/>. It takes only texts that are one container with
/// blanks around it, every bracket closed and every escape sound; for any other text (a failure to report, brackets
/// left open, text before or after the container) it gives up, and the full parser reads the text as it always has.
/// </summary>
internal static class JSONOutlineScanner
{
    private static readonly SearchValues<char> OutsideStops = SearchValues.Create("{}[]\"\\");

    /// <summary>The outline of the text, or null when the full parser must read it.</summary>
    public static JSONOutline? Scan(string text)
    {
        int i = SkipBlanks(text, 0);
        if (i >= text.Length || (text[i] != '{' && text[i] != '['))
        {
            return null;
        }

        int[] entries = ArrayPool<int>.Shared.Rent(Math.Clamp(text.Length / 16, 64, 1 << 20) * 3);
        int[] open = ArrayPool<int>.Shared.Rent(64);
        try
        {
            int count = 0;
            int depth = 0;
            ReadOnlySpan<char> all = text;
            while (true)
            {
                int stop = all[i..].IndexOfAny(OutsideStops);
                if (stop < 0)
                {
                    // Brackets left open.
                    return null;
                }

                i += stop;
                switch (text[i])
                {
                    case '{':
                    case '[':
                        if (3 * (count + 1) > entries.Length)
                        {
                            entries = Grow(entries, 3 * count);
                        }

                        if (depth == open.Length)
                        {
                            open = Grow(open, depth);
                        }

                        entries[3 * count] = i;
                        open[depth++] = count++;
                        i++;
                        break;
                    case '}':
                    case ']':
                        int closed = open[--depth];
                        entries[(3 * closed) + 1] = i;
                        entries[(3 * closed) + 2] = count;
                        i++;
                        if (depth == 0)
                        {
                            return SkipBlanks(text, i) == text.Length ? new JSONOutline(text, entries.AsSpan(0, 3 * count).ToArray()) : null;
                        }

                        break;
                    case '"':
                        i = SkipQuoted(text, i + 1);
                        if (i < 0)
                        {
                            return null;
                        }

                        break;
                    default:
                        // A backslash outside quotes drops the next character.
                        i += 2;
                        if (i >= text.Length)
                        {
                            return null;
                        }

                        break;
                }
            }
        }
        finally
        {
            ArrayPool<int>.Shared.Return(entries);
            ArrayPool<int>.Shared.Return(open);
        }
    }

    // The position after the closing quote, or -1 when the quotes stay open or an escape is bad.
    private static int SkipQuoted(string text, int i)
    {
        ReadOnlySpan<char> all = text;
        while (true)
        {
            int stop = all[i..].IndexOfAny('"', '\\');
            if (stop < 0)
            {
                return -1;
            }

            i += stop + 1;
            if (text[i - 1] == '"')
            {
                return i;
            }

            if (i >= text.Length)
            {
                return -1;
            }

            if (text[i++] == 'u')
            {
                if (text.Length - i < 4 || !JSONHex.TryParse4(all.Slice(i, 4), out _))
                {
                    return -1;
                }

                i += 4;
            }
        }
    }

    private static int SkipBlanks(string text, int i)
    {
        while (i < text.Length && text[i] is ' ' or '\t' or '\n' or '\r')
        {
            i++;
        }

        return i;
    }

    private static int[] Grow(int[] rented, int used)
    {
        int[] bigger = ArrayPool<int>.Shared.Rent(rented.Length * 2);
        rented.AsSpan(0, used).CopyTo(bigger);
        ArrayPool<int>.Shared.Return(rented);
        return bigger;
    }
}
