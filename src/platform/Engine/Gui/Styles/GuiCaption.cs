namespace KnockoutLeague.Engine;

/// <summary>What a GUI control shows: a text, an optional image before it, and a tooltip shown on hover.</summary>
public sealed class GuiCaption
{
    /// <summary>The empty caption.</summary>
    public static readonly GuiCaption None = new();

    public GuiCaption() { }

    public GuiCaption(string? text, Texture? image = null, string? tooltip = null)
    {
        Text = text ?? "";
        Image = image;
        Tooltip = tooltip ?? "";
    }

    public GuiCaption(Texture? image, string? tooltip = null) : this("", image, tooltip) { }

    public string Text { get; set; } = "";
    public Texture? Image { get; set; }
    public string Tooltip { get; set; } = "";

    /// <summary>A plain text caption; null gives the empty text.</summary>
    public static implicit operator GuiCaption(string? text) => new(text);

    public override string ToString() => Text;
}
