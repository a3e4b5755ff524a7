using System.Buffers;
using System.Text;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>Writes quoted, escaped strings for both JSON writers.</summary>
internal static class JSONEscaper
{
    private static readonly SearchValues<char> NeedsEscape = SearchValues.Create(
        "\"\\\u0000\u0001\u0002\u0003\u0004\u0005\u0006\u0007\b\t\n\u000B\f\r\u000E\u000F" +
        "\u0010\u0011\u0012\u0013\u0014\u0015\u0016\u0017\u0018\u0019\u001A\u001B\u001C\u001D\u001E\u001F");

    /// <summary>
    /// Appends the string in double quotes with the quote, the backslash and the short control escapes written as such;
    /// the other control characters, which JSON text may not hold raw, as backslash-u escapes; everything else unchanged.
    /// </summary>
    public static void AppendQuoted(StringBuilder builder, string text)
    {
        builder.Append('"');
        ReadOnlySpan<char> rest = text;
        while (true)
        {
            int stop = rest.IndexOfAny(NeedsEscape);
            if (stop < 0)
            {
                builder.Append(rest);
                break;
            }

            builder.Append(rest[..stop]);
            char c = rest[stop];
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                default:
                    builder.Append("\\u00");
                    builder.Append(HexDigit(c >> 4));
                    builder.Append(HexDigit(c & 0xF));
                    break;
            }

            rest = rest[(stop + 1)..];
        }

        builder.Append('"');
    }

    private static char HexDigit(int value) => (char)(value < 10 ? '0' + value : 'a' + value - 10);
}
