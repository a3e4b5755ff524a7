using KnockoutLeague.Engine;

namespace DedoRor.Extensions.IngoingText;

/// <summary>Another ingoing text in a colour, as a rich-text colour tag.</summary>
public sealed class IngoingColor : AbstractIngoingText
{
    /// <summary>The text to colour.</summary>
    public AbstractIngoingText? abstractIngoingText;

    /// <summary>The colour (its alpha is not written).</summary>
    public Color color = Color.White;

    /// <inheritdoc />
    protected internal override string Compose(IngoingTrail trail) => string.Format("<color=#{0}>{1}</color>", Hex(color), TextOf(abstractIngoingText, trail));

    // Red, green and blue as six upper-case hexadecimal digits, each channel clamped to 0..1.
    private static string Hex(Color c) => Channel(c.R) + Channel(c.G) + Channel(c.B);

    private static string Channel(float value) =>
        ((int)MathF.Round(Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1) * 255)).ToString("X2");
}
