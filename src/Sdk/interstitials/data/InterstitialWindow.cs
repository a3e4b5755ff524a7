using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>A window that presents interstitials: its id (also the name of its object) and its template.</summary>
public sealed class InterstitialWindow
{
    /// <summary>The window's id.</summary>
    public string id = string.Empty;

    /// <summary>The window's template object.</summary>
    public SceneObject? intestitialWindowPrefab;

    /// <summary>The window's template object.</summary>
    public SceneObject? IntestitialWindowPrefab => intestitialWindowPrefab;

    /// <summary>Opens (true) or closes (false) this window through the window presenter.</summary>
    public void ActivateInterstitialWindow(bool status) => InterstitialEventManager.ActivateInterstitialWindow(this, status);

    /// <inheritdoc />
    public override string ToString() => "window '" + id + "'";
}
