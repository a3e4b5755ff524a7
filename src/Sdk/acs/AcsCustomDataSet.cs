/// <summary>Hands the remote document's value, as trimmed text, to the listeners of <see cref="OnSetStringEvent"/>.</summary>
public sealed class AcsCustomDataSet : AcsBaseBehaviour
{
    /// <summary>The listeners.</summary>
    public SetStringEvent OnSetStringEvent = new();

    /// <inheritdoc />
    public override void SetValue(string acsKey)
    {
        if (Value(acsKey) is { } value) OnSetStringEvent.Invoke(AcsParseData.Trimmed(value));
    }
}
