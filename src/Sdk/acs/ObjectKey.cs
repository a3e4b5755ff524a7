using KnockoutLeague.Engine;

/// <summary>An object and the key under which <see cref="AcsEnableObject"/> switches it on.</summary>
public sealed class ObjectKey
{
    /// <summary>The object.</summary>
    public SceneObject? GameObject;

    /// <summary>Its key.</summary>
    public string Key = string.Empty;
}
