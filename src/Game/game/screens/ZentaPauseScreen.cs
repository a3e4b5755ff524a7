using KnockoutLeague.Fighting;

namespace KnockoutLeague.Game.Screens;

/// <summary>The game's pause overlay: the three ways out of a fight, and the no-internet overlay while it is shown.</summary>
public class ZentaPauseScreen : PauseScreen
{
    /// <summary>The no-internet overlay while open.</summary>
    public OverlaySlot _noInternet = new();

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        GameFlow.OnNoInternet += OnNoInternet;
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
