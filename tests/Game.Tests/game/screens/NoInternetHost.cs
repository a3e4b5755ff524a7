using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Tests.game.screens;

/// <summary>A screen that hosts the no-internet overlay the way the game's screens do: opened and closed by the flow event.</summary>
public sealed class NoInternetHost : Component
{
    public NoInternetScreen? template;
    public NoInternetScreen? overlay;

    protected override void OnEnable() => GameFlow.OnNoInternet += OnNoInternet;
    protected override void OnDisable() => GameFlow.OnNoInternet -= OnNoInternet;

    private void OnNoInternet(bool open)
    {
        if (template == null) return;
        if (open)
        {
            if (NoInternetScreen.NoInternetActive) return;
            // Through the controller, so that the overlay gets screen steps (Back) like every screen.
            overlay = (NoInternetScreen)FightController.ShowOverlay(template);
        }
        else if (overlay != null)
        {
            FightController.CloseOverlay(overlay);
            overlay = null;
        }
    }
}
