/// <summary>Switches on the one of its objects whose key the remote document names (ignoring case), and the others off.</summary>
public sealed class AcsEnableObject : AcsBaseBehaviour
{
    /// <summary>The objects and their keys.</summary>
    public ObjectKey[] objectKeys = [new ObjectKey { Key = "Cross" }, new ObjectKey { Key = "text" }];

    /// <inheritdoc />
    public override void SetValue(string acsKey)
    {
        if (Value(acsKey) is not { } value) return;
        string chosen = AcsParseData.Trimmed(value);
        foreach (ObjectKey entry in objectKeys)
        {
            entry?.GameObject?.SetActive(string.Equals(entry.Key, chosen, StringComparison.OrdinalIgnoreCase));
        }
    }
}
