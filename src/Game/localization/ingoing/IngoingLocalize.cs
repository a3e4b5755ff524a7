namespace DedoRor.Extensions.IngoingText;

/// <summary>The text of one key of the SDK string table, in the player's language.</summary>
public sealed class IngoingLocalize : AbstractIngoingText
{
    /// <summary>The key.</summary>
    public string key = "";

    /// <inheritdoc />
    protected internal override string Compose(IngoingTrail trail) => global::Localizator.GetString(key ?? "");
}
