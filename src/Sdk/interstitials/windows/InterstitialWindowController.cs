using KnockoutLeague.Engine;

namespace DedoRor.InterstitialManager;

/// <summary>
/// Presents the interstitial windows, one at a time, as children of its own object: a window is made from its template
/// the first time it opens and kept for reuse once it closes. A request to open a window while another is open is
/// dropped, and so is one at a moment the game does not allow (<see cref="mayOpen"/>).
/// </summary>
public sealed class InterstitialWindowController : Component
{
    /// <summary>Every window object made so far.</summary>
    public List<WindowPool> interstitialWindowInPool = [];

    /// <summary>The closed windows, ready for reuse.</summary>
    public List<WindowPool> windowPool = [];

    /// <summary>The open window's entry, or null.</summary>
    public WindowPool? currentInterstitialWindow;

    /// <summary>The game's rule of when a window may open (for instance never during a fight); null allows it always.</summary>
    public Func<bool>? mayOpen;

    /// <summary>The open window's object, or null.</summary>
    public SceneObject? OpenWindow => currentInterstitialWindow?.interstitialWindow is { } open && SceneObject.IsAlive(open) ? open : null;

    /// <summary>Listens to the window requests while enabled.</summary>
    protected override void OnEnable() => InterstitialEventManager.onActivateInterstitialWindow += ActivateInterstitialWindow;

    /// <summary>Stops listening.</summary>
    protected override void OnDisable() => InterstitialEventManager.onActivateInterstitialWindow -= ActivateInterstitialWindow;

    /// <summary>Opens (true) or closes (false) <paramref name="window"/>.</summary>
    public void ActivateInterstitialWindow(InterstitialWindow? window, bool status)
    {
        if (status) Open(window);
        else Close(window);
    }

    private void Open(InterstitialWindow? window)
    {
        if (window is null)
        {
            InterstitialManager.deReriri.LogError("a window was asked to open without a window");
            return;
        }

        if (OpenWindow is not null)
        {
            InterstitialManager.deReriri.Log(window + " is dropped: '" + currentInterstitialWindow!.Id + "' is open");
            return;
        }

        if (mayOpen is { } rule && !rule())
        {
            InterstitialManager.deReriri.Log(window + " is dropped: the game does not allow a window now");
            return;
        }

        WindowPool? pooled = windowPool.Find(entry => entry.Id == window.id && SceneObject.IsAlive(entry.interstitialWindow));
        if (pooled is not null)
        {
            windowPool.Remove(pooled);
            currentInterstitialWindow = pooled;
            pooled.interstitialWindow!.SetActive(true);
            return;
        }

        if (window.intestitialWindowPrefab is not { } template || template.IsDestroyed)
        {
            InterstitialManager.deReriri.LogError(window + " has no template");
            return;
        }

        // Made switched off, so that the entry is in place before the window wakes and can close itself at once.
        bool templateActive = template.ActiveSelf;
        template.SetActive(false);
        SceneObject made = SceneObject.Instantiate(template, Owner);
        template.SetActive(templateActive);
        made.Name = window.id;
        var entry = new WindowPool { Id = window.id, interstitialWindow = made };
        currentInterstitialWindow = entry;
        interstitialWindowInPool.Add(entry);
        made.SetActive(true);
    }

    private void Close(InterstitialWindow? window)
    {
        if (window is null) return;
        WindowPool? found = interstitialWindowInPool.Find(entry => entry.Id == window.id);
        // Only the open window closes: a late close of another leaves the open one alone and pools nothing twice.
        if (found is null || currentInterstitialWindow != found) return;
        currentInterstitialWindow = null;
        windowPool.Add(found);
        if (found.interstitialWindow is { } obj && SceneObject.IsAlive(obj)) obj.SetActive(false);
    }
}
