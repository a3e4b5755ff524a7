namespace DedoRor.Extensions.IngoingText;

/// <summary>A fixed text.</summary>
public sealed class IngoingText : AbstractIngoingText
{
    /// <summary>The text.</summary>
    public string text = "";

    /// <inheritdoc />
    protected internal override string Compose(IngoingTrail trail) => text ?? "";
}
