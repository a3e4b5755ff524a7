namespace KnockoutLeague.Engine;

/// <summary>How a selectable chooses its neighbour for an arrow key or d-pad press.</summary>
public enum NavigationMode
{
    /// <summary>Never reached or left by navigation.</summary>
    None,
    /// <summary>The nearest navigable selectable in the pressed direction.</summary>
    Automatic,
    /// <summary>The neighbours set in SelectOnUp/Down/Left/Right (none where unset).</summary>
    Explicit,
}
