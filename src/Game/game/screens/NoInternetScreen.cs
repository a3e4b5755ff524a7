using KnockoutLeague.Fighting;
using KnockoutLeague.Game;
using KnockoutLeague.Game.Screens;

/// <summary>The no-internet overlay: takes over Back while shown; its host closes it on <see cref="GameFlow.OnNoInternet"/>.</summary>
public class NoInternetScreen : ScreenBase
{
    /// <summary>True while a no-internet overlay is shown; hosts open no second one while it is set.</summary>
    public static bool NoInternetActive { get => GameSession.Current.NoInternetActive; set => GameSession.Current.NoInternetActive = value; }

    /// <summary>Shown by its host.</summary>
    public override void OnShow()
    {
        base.OnShow();
        NoInternetActive = true;
    }

    /// <summary>Hidden by its host.</summary>
    public override void OnHide()
    {
        base.OnHide();
        NoInternetActive = false;
    }

    /// <summary>Every screen step: Back (state <see cref="State.Internet"/>) dismisses the overlay.</summary>
    public override void DoFixedUpdate()
    {
        if (BackButton.WentDown(State.Internet)) GoBack();
    }

    /// <summary>Dismisses the overlay through the flow events; the host destroys it.</summary>
    public void GoBack()
    {
        GameFlow.NoInternet(false);
        GameFlow.Beggar(false);
    }
}
