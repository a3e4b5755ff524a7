namespace KnockoutLeague.Engine;

/// <summary>
/// A component that scales how its element and children are drawn about the element's centre, without moving
/// the element for layout or the pointer (a button's press feedback).
/// </summary>
public interface IUiVisualScale
{
    /// <summary>The drawing scale, read in the draw step; 1 draws the element as laid out.</summary>
    float VisualScale { get; }
}
