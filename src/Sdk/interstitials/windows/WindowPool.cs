using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>A window object the presenter made, by the id of its window.</summary>
public sealed class WindowPool
{
    /// <summary>The window's id.</summary>
    public string Id = string.Empty;

    /// <summary>The window's object.</summary>
    public SceneObject? interstitialWindow;
}
