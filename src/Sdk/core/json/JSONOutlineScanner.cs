using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>
/// Finds the containers of a text for a <see cref="JSONOutline"/>. It takes only texts that are one container with
/// blanks around it, every bracket closed and every escape sound; for any other text (a failure to report, brackets
/// left open, text before or after the container) it gives up, and the full parser reads the text as it always has.
/// The scan compares sixteen characters at a time with the six it cares about (quotes, backslashes and the four
/// brackets) and then walks only the matches, so its cost follows the number of those characters, not the text's length.
/// </summary>
internal static class JSONOutlineScanner
{
    private const int Block = 16;

    /// <summary>The outline of the text, or null when the full parser must read it.</summary>
    public static JSONOutline? Scan(string text)
    {
        int root = SkipBlanks(text, 0);
        if (root >= text.Length || (text[root] != '{' && text[root] != '['))
        {
            return null;
        }

        var entries = new Buffer(Math.Clamp(text.Length / 16, 64, 1 << 20) * 3);
        var open = new Buffer(64);
        try
        {
            int end = Walk(text, root, ref entries, ref open);
            return end >= 0 && SkipBlanks(text, end) == text.Length ? new JSONOutline(text, entries.ToArray()) : null;
        }
        finally
        {
            entries.Return();
            open.Return();
        }
    }

    // The position after the root's closing bracket, or -1 when the text needs the full parser.
    private static int Walk(string text, int root, ref Buffer entries, ref Buffer open)
    {
        ref ushort chars = ref Unsafe.As<char, ushort>(ref MemoryMarshal.GetReference(text.AsSpan()));
        int length = text.Length;
        int count = 0;
        int depth = 0;
        bool inQuotes = false;
        // The first position not yet dealt with: matches before it were taken by an escape or a dropped character.
        int next = root;
        for (int block = root; block < length; block += Block)
        {
            uint matches = block + Block <= length ? Matches(ref chars, block) : TailMatches(text, block);
            while (matches != 0)
            {
                int at = block + BitOperations.TrailingZeroCount(matches);
                matches &= matches - 1;
                if (at < next)
                {
                    continue;
                }

                char c = text[at];
                next = at + 1;
                if (inQuotes)
                {
                    if (c == '"')
                    {
                        inQuotes = false;
                    }
                    else if (c == '\\')
                    {
                        next = SkipEscape(text, at + 1);
                        if (next < 0)
                        {
                            return -1;
                        }
                    }

                    // Brackets inside quotes are text.
                    continue;
                }

                switch (c)
                {
                    case '"':
                        inQuotes = true;
                        break;
                    case '\\':
                        // A backslash outside quotes drops the next character.
                        next = at + 2;
                        break;
                    case '{':
                    case '[':
                        entries.Add(at, 0, 0);
                        open.Add(count++);
                        depth++;
                        break;
                    default:
                        int closed = open[--depth];
                        open.Count--;
                        entries[(3 * closed) + 1] = at;
                        entries[(3 * closed) + 2] = count;
                        if (depth == 0)
                        {
                            return at + 1;
                        }

                        break;
                }
            }
        }

        // Quotes or brackets left open.
        return -1;
    }

    // The position after an escape whose backslash is just before i, or -1 when it is cut short or a bad backslash-u.
    private static int SkipEscape(string text, int i)
    {
        if (i >= text.Length)
        {
            return -1;
        }

        if (text[i] != 'u')
        {
            return i + 1;
        }

        return text.Length - i - 1 >= 4 && JSONHex.TryParse4(text.AsSpan(i + 1, 4), out _) ? i + 5 : -1;
    }

    // One bit per character of the sixteen from the position on that is a quote, a backslash or a bracket.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Matches(ref ushort chars, int at)
    {
        if (Vector256.IsHardwareAccelerated)
        {
            Vector256<ushort> v = Vector256.LoadUnsafe(ref chars, (nuint)at);
            return (Vector256.Equals(v, Vector256.Create((ushort)'"'))
                | Vector256.Equals(v, Vector256.Create((ushort)'\\'))
                | Vector256.Equals(v, Vector256.Create((ushort)'{'))
                | Vector256.Equals(v, Vector256.Create((ushort)'}'))
                | Vector256.Equals(v, Vector256.Create((ushort)'['))
                | Vector256.Equals(v, Vector256.Create((ushort)']'))).ExtractMostSignificantBits();
        }

        return Matches128(ref chars, at) | (Matches128(ref chars, at + 8) << 8);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Matches128(ref ushort chars, int at)
    {
        Vector128<ushort> v = Vector128.LoadUnsafe(ref chars, (nuint)at);
        return (Vector128.Equals(v, Vector128.Create((ushort)'"'))
            | Vector128.Equals(v, Vector128.Create((ushort)'\\'))
            | Vector128.Equals(v, Vector128.Create((ushort)'{'))
            | Vector128.Equals(v, Vector128.Create((ushort)'}'))
            | Vector128.Equals(v, Vector128.Create((ushort)'['))
            | Vector128.Equals(v, Vector128.Create((ushort)']'))).ExtractMostSignificantBits();
    }

    // The same for the last, shorter block.
    private static uint TailMatches(string text, int at)
    {
        uint matches = 0;
        for (int i = at; i < text.Length; i++)
        {
            if (text[i] is '"' or '\\' or '{' or '}' or '[' or ']')
            {
                matches |= 1u << (i - at);
            }
        }

        return matches;
    }

    private static int SkipBlanks(string text, int i)
    {
        while (i < text.Length && text[i] is ' ' or '\t' or '\n' or '\r')
        {
            i++;
        }

        return i;
    }

    // A growing list of numbers in pooled arrays.
    private struct Buffer(int capacity)
    {
        private int[] items = ArrayPool<int>.Shared.Rent(capacity);

        public int Count;

        public readonly ref int this[int index] => ref items[index];

        public void Add(int value)
        {
            if (Count == items.Length)
            {
                Grow();
            }

            items[Count++] = value;
        }

        public void Add(int a, int b, int c)
        {
            if (Count + 3 > items.Length)
            {
                Grow();
            }

            items[Count] = a;
            items[Count + 1] = b;
            items[Count + 2] = c;
            Count += 3;
        }

        public readonly int[] ToArray() => items.AsSpan(0, Count).ToArray();

        public readonly void Return() => ArrayPool<int>.Shared.Return(items);

        private void Grow()
        {
            int[] bigger = ArrayPool<int>.Shared.Rent(items.Length * 2);
            items.AsSpan(0, Count).CopyTo(bigger);
            ArrayPool<int>.Shared.Return(items);
            items = bigger;
        }
    }
}
