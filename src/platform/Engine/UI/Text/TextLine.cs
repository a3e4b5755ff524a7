namespace KnockoutLeague.Engine;

/// <summary>One laid-out line of a text: its pieces, its width (without trailing spaces) and its height.</summary>
public sealed class TextLine
{
    public List<TextPiece> Pieces { get; } = new();
    public float Width { get; internal set; }
    public float Height { get; internal set; }
}
