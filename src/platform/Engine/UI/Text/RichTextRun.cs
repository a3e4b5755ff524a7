namespace KnockoutLeague.Engine;

/// <summary>A piece of text in one style, as the rich-text parser found it.</summary>
/// <param name="Text">The characters, without tags.</param>
/// <param name="Style">Bold and italic from the surrounding tags (combined with the text's own style).</param>
/// <param name="Size">Font size from a size tag, or null for the text's own size.</param>
/// <param name="Color">Colour from a colour tag, or null for the text's own colour.</param>
public readonly record struct RichTextRun(string Text, FontStyle Style, float? Size, Color? Color);
