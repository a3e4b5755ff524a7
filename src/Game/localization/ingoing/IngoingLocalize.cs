namespace DedoRor.Extensions.IngoingText;

/// <summary>The text of one key of the SDK string table, in the player's language.</summary>
public sealed class IngoingLocalize : AbstractIngoingText
{
    /// <summary>The key.</summary>
    public string key = "";

    /// <inheritdoc />
    public override string Text => global::Localizator.GetString(key ?? "");
}
