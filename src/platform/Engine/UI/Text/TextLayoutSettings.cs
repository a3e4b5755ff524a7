namespace KnockoutLeague.Engine;

/// <summary>The inputs of a text layout besides the text itself.</summary>
/// <param name="FontSize">Size of text without a size tag.</param>
/// <param name="Style">The text's own bold/italic, combined with the tags'.</param>
/// <param name="LetterSpacing">Extra space between letters.</param>
/// <param name="LineSpacing">Multiplier of the line height.</param>
/// <param name="Wrap">Break lines at spaces to stay within <paramref name="MaxWidth"/>.</param>
/// <param name="MaxWidth">Width available for wrapping.</param>
/// <param name="UpperCase">Show the text in capitals (tags are unaffected).</param>
/// <param name="RichText">Interpret style tags.</param>
/// <param name="SizeScale">Multiplies every size (best fit shrinks tagged sizes in proportion).</param>
public readonly record struct TextLayoutSettings(
    float FontSize, FontStyle Style, float LetterSpacing, float LineSpacing, bool Wrap, float MaxWidth,
    bool UpperCase, bool RichText, float SizeScale = 1f);
