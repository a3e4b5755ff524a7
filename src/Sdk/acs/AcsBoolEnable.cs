using KnockoutLeague.Engine;

/// <summary>Switches its objects on or off by a boolean of the remote document.</summary>
public sealed class AcsBoolEnable : AcsBaseBehaviour
{
    /// <summary>The objects.</summary>
    public SceneObject[] obj = [];

    /// <inheritdoc />
    public override void SetValue(string acsKey)
    {
        if (Value(acsKey) is not { } value) return;
        bool on = value.AsBool;
        foreach (SceneObject? o in obj) o?.SetActive(on);
    }
}
