using System.Globalization;
using KnockoutLeague.Engine;

namespace DedoRor.Extensions.IngoingText;

/// <summary>A composite format ("{0}", "{1}" …) from one ingoing text, filled with the texts of others in order.</summary>
public sealed class IngoingFormatedText : AbstractIngoingText
{
    /// <summary>The format.</summary>
    public AbstractIngoingText? formatedText;

    /// <summary>The texts that fill the placeholders, in order.</summary>
    public AbstractIngoingText?[] inputTexts = Array.Empty<AbstractIngoingText?>();

    /// <inheritdoc />
    /// <remarks>A format asking for more texts than there are (or malformed) is logged and shown unfilled.</remarks>
    protected internal override string Compose(IngoingTrail trail)
    {
        var format = TextOf(formatedText, trail);
        var values = (inputTexts ?? Array.Empty<AbstractIngoingText?>()).Select(t => (object)TextOf(t, trail)).ToArray();
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, values);
        }
        catch (FormatException)
        {
            Log.Warning("Ingoing text: the format '" + format + "' does not fit its " + values.Length + " text(s)");
            return format;
        }
    }
}
