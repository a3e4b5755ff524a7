using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using KnockoutLeague.Game.Screens;
using KnockoutLeague.Game.Versus;

/// <summary>
/// The game's main menu: education fight, single fight, the tournament panel ("Menu2") with the three tournaments,
/// options; it opens the notification and no-internet overlays when the flow asks for them.
/// </summary>
public class ZentaMainMenuScreen : StandardMainMenuScreen
{
    /// <summary>Group of the main menu's panels in the hub.</summary>
    public const int PanelGroup = 2;

    /// <summary>The three tournaments, in tournament order.</summary>
    public TournamentButtonEntry[] availableTournament = Array.Empty<TournamentButtonEntry>();
    /// <summary>Background mask hidden two seconds after <see cref="DeactiveBgMaskTimerRun"/>; optional.</summary>
    public SceneObject? bgMaskImage;
    /// <summary>The element highlighted when the tournament panel opens.</summary>
    public UiSelectable? firstTournamentSelected;

    /// <summary>The no-internet overlay while open.</summary>
    public OverlaySlot _noInternet = new();
    /// <summary>The notification overlay while open.</summary>
    public OverlaySlot _notification = new();

    private bool tournamentPanelOpen;

    /// <summary>Shown: default behaviour, tournaments open, subscriptions, a waiting notification.</summary>
    public override void OnShow()
    {
        base.OnShow();
        // Back from versus: the computer plays player 2 again.
        VersusFight.Leave();
        KnockoutLeague.Game.Training.TrainingRoom.Leave();
        tournamentPanelOpen = false;
        foreach (var entry in availableTournament)
            if (entry.btnTournament != null) entry.btnTournament.Interactable = true;
        GameFlow.OnNoInternet += OnNoInternet;
        GameFlow.OnNotification += OnNotification;
        if (GameStats.GetNewNotificationAvailable()) GameFlow.Notification(true);
    }

    /// <summary>Hidden: unsubscribes.</summary>
    public override void OnHide()
    {
        base.OnHide();
        GameFlow.OnNoInternet -= OnNoInternet;
        GameFlow.OnNotification -= OnNotification;
    }

    /// <summary>Enters tournament <paramref name="value"/>: its ladder when played, otherwise the fighter choice first.</summary>
    public void GoToTournament(int value)
    {
        Tap();
        GameStats.SetTournamentNumber(value);
        GameStats.gameMode = Mode.Tournament;
        if (GameStats.GetTournamentState(value) != TournamentState.NotPlayed) GameFlow.StartTournamentScreen();
        else GameFlow.StartSelectCharacterScreen();
    }

    /// <summary>A single fight: the fighter choice first.</summary>
    public void GoToSingle()
    {
        Tap();
        GameStats.gameMode = Mode.Single;
        GameFlow.StartSelectCharacterScreen();
    }

    /// <summary>The education fight.</summary>
    public void GoToTraining()
    {
        Tap();
        GameStats.gameMode = Mode.Training;
        StartEducation();
    }

    /// <summary>The ladder of tournament <paramref name="value"/> once it has a stage, otherwise the fighter choice.</summary>
    public void GoToSelectCharacterScreenZenta(int value)
    {
        Tap();
        if (GameStats.GetStageNumber(value) != 0) GameFlow.StartTournamentScreen();
        else GameFlow.StartSelectCharacterScreen();
    }

    /// <summary>Shows the tournament panel.</summary>
    public void GoToSelectTournamentScreenZenta()
    {
        Tap();
        tournamentPanelOpen = true;
        Observer.Change("Menu2", PanelGroup);
        if (firstTournamentSelected != null) new MenuCursor().HighlightFirst(firstTournamentSelected);
    }

    /// <summary>Back to the main panel.</summary>
    public void GoToMainScreenZenta()
    {
        Tap();
        tournamentPanelOpen = false;
        Observer.Change("Menu", PanelGroup);
        if (firstSelected != null) new MenuCursor().HighlightFirst(firstSelected);
    }

    /// <summary>The options screen.</summary>
    public override void GoToOptionsScreen()
    {
        Tap();
        FightController.StartOptionsScreen();
    }

    /// <summary>The library of kept replays.</summary>
    public void GoToReplays()
    {
        Tap();
        FightController.SwitchTo(FightController.config.guiOptions.replayLibraryScreen);
    }

    /// <summary>Only the tap sound.</summary>
    public void GoToTournamentScreenZenta(int value) => Tap();

    /// <summary>Only the tap sound.</summary>
    public void GoToBeggarScreenZenta() => Tap();

    /// <summary>Only the tap sound.</summary>
    public void GoToNoInternetConnectionScreenZenta() => Tap();

    /// <summary>Hides <see cref="bgMaskImage"/> after two seconds of real time.</summary>
    public void DeactiveBgMaskTimerRun()
    {
        Tap();
        InvokeRealTime("bgMask", () => bgMaskImage?.SetActive(false), 2f);
    }

    /// <summary>Opens the no-internet overlay.</summary>
    public void ShowNoInternet() => OnNoInternet(true);

    /// <summary>The handler of <see cref="GameFlow.OnNoInternet"/>.</summary>
    public void OnNoInternet(bool open) => _noInternet.ToggleNoInternet(open);

    /// <summary>The handler of <see cref="GameFlow.OnNotification"/>: opens or closes the notification overlay.</summary>
    public void OnNotification(bool open)
    {
        var template = FightController.config.guiOptions.notificationScreen;
        if (template == null) return;
        if (open) _notification.Open(template);
        else _notification.Close();
    }

    /// <summary>Back closes the tournament panel first; on the main panel it quits.</summary>
    protected override void OnBack()
    {
        if (tournamentPanelOpen)
        {
            FightController.PlaySound(cancelSound);
            GoToMainScreenZenta();
            return;
        }
        base.OnBack();
    }
}
