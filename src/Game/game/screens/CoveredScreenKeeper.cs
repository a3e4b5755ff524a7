using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>
/// Shows the screen below an overlay as it was once the overlay closes. An overlay may change what it covers (the
/// notification switches the main menu's panels through the hub, every overlay takes over Back); the keeper takes
/// the covered look when an overlay opens and puts it back when the top overlay closes, whichever overlay it is.
/// One per engine runtime, listening to the fighting engine's overlay events from <see cref="Install"/> on.
/// </summary>
public sealed class CoveredScreenKeeper
{
    private readonly List<(ScreenBase Overlay, CoveredScreenLook Covered)> open = new();
    private bool listening;

    /// <summary>The keeper of the current engine runtime.</summary>
    public static CoveredScreenKeeper Current => EngineRuntime.Current.Services.GetOrAdd(() => new CoveredScreenKeeper());

    /// <summary>Starts listening to the overlays of the current runtime; a second call adds nothing.</summary>
    public static void Install()
    {
        var keeper = Current;
        if (keeper.listening) return;
        keeper.listening = true;
        FightController.overlayEvents.Opening += keeper.OnOpening;
        FightController.overlayEvents.Closed += keeper.OnClosed;
    }

    private void OnOpening(ScreenBase overlay)
    {
        // Overlays dropped without closing (the controller restarted) cover nothing any more.
        open.RemoveAll(e => !Component.IsAlive(e.Overlay));
        open.Add((overlay, CoveredScreenLook.Take(overlay)));
    }

    private void OnClosed(ScreenBase overlay)
    {
        var i = open.FindIndex(e => ReferenceEquals(e.Overlay, overlay));
        if (i < 0) return;
        var covered = open[i].Covered;
        open.RemoveAt(i);
        if (i < open.Count)
        {
            // An overlay above this one stays open: from now on it covers what this one covered.
            open[i] = (open[i].Overlay, covered.Under(open[i].Covered));
            return;
        }
        covered.Restore();
    }
}
