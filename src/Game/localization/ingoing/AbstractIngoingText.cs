namespace DedoRor.Extensions.IngoingText;

/// <summary>A data asset that yields one text; it reads and converts as that text.</summary>
public abstract class AbstractIngoingText
{
    /// <summary>The text this asset stands for now.</summary>
    public abstract string Text { get; }

    /// <inheritdoc />
    public override string ToString() => Text;

    /// <summary>The asset's text (empty for none).</summary>
    public static implicit operator string(AbstractIngoingText? ingoing) => ingoing?.Text ?? "";
}
