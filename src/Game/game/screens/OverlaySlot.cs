using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// One overlay that a screen may open over itself (no internet, notification): created from a template under the
/// engine's UI canvas and shown, then hidden and destroyed on close. A screen keeps one slot per overlay kind.
/// </summary>
public sealed class OverlaySlot : IInstantiateCopy
{
    /// <summary>A copied screen starts with an empty slot of its own.</summary>
    public object CopyForInstance(IInstanceMapper mapper) => new OverlaySlot();

    /// <summary>The open overlay, or null.</summary>
    public ScreenBase? Instance { get; private set; }

    /// <summary>True while this slot's overlay is open.</summary>
    public bool IsOpen => Instance != null && Component.IsAlive(Instance);

    /// <summary>Creates and shows an overlay from <paramref name="template"/>; nothing without a template.</summary>
    public void Open(ScreenBase? template)
    {
        if (template == null) return;
        Instance = FightController.ShowOverlay(template);
    }

    /// <summary>Hides and destroys the open overlay, if any.</summary>
    public void Close()
    {
        if (IsOpen) FightController.CloseOverlay(Instance!);
        Instance = null;
    }

    /// <summary>
    /// The no-internet handler every screen shares: on open, shows an overlay from the engine's no-internet template
    /// unless one is open anywhere; on close, removes this slot's overlay.
    /// </summary>
    public void ToggleNoInternet(bool open)
    {
        var template = FightController.config.guiOptions.noInternetScreen;
        if (template == null) return;
        if (open)
        {
            if (!NoInternetScreen.NoInternetActive && !IsOpen) Open(template);
        }
        else
        {
            Close();
        }
    }
}
