using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;

/// <summary>The beggar overlay: a request panel with option buttons from the layout.</summary>
public class BeggarScreen : ScreenBase
{
    /// <summary>True while a beggar overlay is shown.</summary>
    public static bool beggarActive { get => GameSession.Current.BeggarActive; set => GameSession.Current.BeggarActive = value; }

    /// <inheritdoc />
    public override void OnShow()
    {
        base.OnShow();
        GameState.currentState = State.Beggar;
        beggarActive = true;
    }

    /// <inheritdoc />
    public override void OnHide()
    {
        base.OnHide();
        beggarActive = false;
    }

    /// <summary>Every screen step: Back dismisses it.</summary>
    public override void DoFixedUpdate()
    {
        if (BackButton.WentDown(State.Beggar)) GoBack();
    }

    /// <summary>Dismisses the overlay through <see cref="GameFlow.OnBeggar"/>.</summary>
    public void GoBack() => GameFlow.Beggar(false);
}
