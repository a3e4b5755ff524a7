using KnockoutLeague.Engine;

/// <summary>
/// Base of the components that apply one value of the remote document to scene objects: the value at
/// <see cref="acsDataKey"/> (a path under "offers" → "config") is applied when the object is enabled (with
/// <see cref="ActivateOnEnable"/>) and whenever <see cref="Activate"/> is called. A missing value changes nothing.
/// </summary>
public abstract class AcsBaseBehaviour : Component
{
    /// <summary>The value's path.</summary>
    public string acsDataKey = "ShowObject";

    /// <summary>Apply the value each time the object is enabled.</summary>
    public bool ActivateOnEnable = true;

    /// <summary>Applies the value at <paramref name="acsKey"/>.</summary>
    public abstract void SetValue(string acsKey);

    /// <summary>Applies <see cref="acsDataKey"/> now.</summary>
    public void Activate() => SetValue(acsDataKey);

    /// <summary>Applies the value when enabled, if so set.</summary>
    protected override void OnEnable()
    {
        if (ActivateOnEnable) Activate();
    }

    /// <summary>The value at <paramref name="acsKey"/>, or null (logged) when the document has none.</summary>
    protected JSONNode? Value(string acsKey)
    {
        JSONNode? node = AcsParseData.GetElementData(acsKey);
        if (node is null) Log.Warning(GetType().Name + " on '" + Owner.Name + "': no value at offers/config/" + acsKey + "; nothing changes");
        return node;
    }
}
