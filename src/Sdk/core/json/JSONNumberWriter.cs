using System.Globalization;
using System.Text;

namespace KnockoutLeague.Sdk.Core.Json;

/// <summary>Writes numbers for both JSON writers in the invariant format, so the text reads back on any device.</summary>
internal static class JSONNumberWriter
{
    /// <summary>Appends the shortest text that reads back as the same double; NaN and infinities, which JSON cannot hold, become null.</summary>
    public static void Append(StringBuilder builder, double number)
    {
        if (!double.IsFinite(number))
        {
            builder.Append("null");
            return;
        }

        Span<char> text = stackalloc char[32];
        if (number.TryFormat(text, out int written, "R", CultureInfo.InvariantCulture))
        {
            builder.Append(text[..written]);
        }
        else
        {
            builder.Append(number.ToString("R", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The number's text as a node's value gives it.</summary>
    public static string Format(double number) => number.ToString("R", CultureInfo.InvariantCulture);
}
