namespace KnockoutLeague.Engine;

/// <summary>
/// A field value that must not be shared between a template and its copies (an event's listener list, a
/// per-instance state object). <see cref="SceneObject.Instantiate(SceneObject, SceneObject?)"/> asks it for a copy.
/// </summary>
public interface IInstantiateCopy
{
    /// <summary>Returns the value for the copy; <paramref name="mapper"/> re-points references into the copied tree.</summary>
    object CopyForInstance(IInstanceMapper mapper);
}
