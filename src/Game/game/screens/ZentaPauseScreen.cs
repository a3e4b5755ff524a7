using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Versus;
using LocalizeSpace;

namespace KnockoutLeague.Game.Screens;

/// <summary>The game's pause overlay: the three ways out of a fight, and the no-internet overlay while it is shown.</summary>
public class ZentaPauseScreen : PauseScreen
{
    /// <summary>The no-internet overlay while open.</summary>
    public OverlaySlot _noInternet = new();
    /// <summary>"Paused by player 2" in a versus fight: who paused (either player may resume); hidden otherwise.</summary>
    public UILocalize? pausedBy;

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        GameFlow.OnNoInternet += OnNoInternet;
        var by = FightController.gameMode == KnockoutLeague.Fighting.GameMode.VersusMode ? VersusPause.PausedBy : 0;
        if (pausedBy == null) return;
        pausedBy.Owner.SetActive(by > 0);
        pausedBy.Arguments = [by.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        pausedBy.LocalizeWord();
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        base.OnHide();
        GameFlow.OnNoInternet -= OnNoInternet;
    }

    /// <summary>Opens the no-internet overlay.</summary>
    public void ShowNoInternet() => OnNoInternet(true);

    /// <summary>Opens (once) or closes the no-internet overlay.</summary>
    public void OnNoInternet(bool open) => _noInternet.ToggleNoInternet(open);
}
