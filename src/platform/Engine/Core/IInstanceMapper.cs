namespace KnockoutLeague.Engine;

/// <summary>Re-points references from a template's tree to the matching parts of its copy.</summary>
public interface IInstanceMapper
{
    /// <summary>The copy of an object, component or transform of the template's tree; anything else unchanged.</summary>
    object? Map(object? value);
}
