namespace DedoRor.Extensions.IngoingText;

/// <summary>A fixed text.</summary>
public sealed class IngoingText : AbstractIngoingText
{
    /// <summary>The text.</summary>
    public string text = "";

    /// <inheritdoc />
    public override string Text => text ?? "";
}
