namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// Every reachable screen at one window shape, kept for a reviewer in artifacts/screens/WxH/: three runs (the menus
/// and a fight; a ladder under way with a notification waiting; a lost tournament with the console unlocked), each
/// picture written and not blank. The tournament list, the no-internet and the rate-us overlays have no way in from
/// the running game; the headless layout check covers them.
/// </summary>
public abstract class ScreenShapes(int width, int height)
{
    private const string MenusScript = """
        wait 0.5
        screenshot @/01-intro.png
        waitfor SingleFightButton 20
        wait 0.8
        screenshot @/02-main-menu.png
        click TournamentsButton
        wait 0.8
        screenshot @/03-tournament-panel.png
        click TournamentsBackButton
        wait 0.5
        click OptionsButton
        waitfor CreditsButton 5
        wait 0.8
        screenshot @/04-options.png
        click CreditsButton
        waitfor CreditsBackButton 5
        wait 0.8
        screenshot @/05-credits.png
        click CreditsBackButton
        waitfor SingleFightButton 5
        wait 0.5
        click SingleFightButton
        waitfor ConfirmFighterButton 5
        wait 0.8
        screenshot @/06-fighter-page.png
        click NextFighterButton
        wait 0.8
        screenshot @/07-fighter-page-2.png
        """;

    private const string FightScript = """
        click ConfirmFighterButton
        wait 0.8
        screenshot @/08-loading.png
        waitfor BattleScreen 10
        wait 1
        screenshot @/09-fight.png
        key Escape
        waitfor PauseMainMenuButton 5
        wait 0.8
        screenshot @/10-pause.png
        """;

    private static readonly string LadderScript = $"""
        waitfor NotificationContinue 20
        wait 1
        screenshot @/11-notification.png
        click NotificationContinue
        wait 0.5
        {Steps.OpenTournament1}
        waitfor LadderFightButton 8
        wait 1.5
        screenshot @/12-ladder.png
        quit
        """;

    private static readonly string ResultScript = $"""
        waitfor SingleFightButton 20
        wait 1
        screenshot @/13-console.png
        {Steps.TapConsoleHotSpot}
        wait 0.3
        {Steps.OpenTournament1}
        waitfor ResultCloseButton 8
        wait 1.5
        screenshot @/14-result.png
        quit
        """;

    private static readonly string LadderUnderWay = Seeds.Of([.. Seeds.LadderOrder,
        ("1PreviousStage", 2), ("TournamentState1", 1), ("1Stage", 2), ("1Player0", 1), ("1Player1", 1),
        ("NewNotificationAvailable", 1), ("NewNotification", "Legends of the Future")]);

    private static readonly string LostWithConsole = Seeds.Of([.. Seeds.LadderOrder,
        ("1PreviousStage", 2), ("TournamentState1", 3), ("1Stage", 1), ("1Player0", 1), ("1Player", 1),
        ("GameCount", 2), ("WinCount", 1), ("DEReriri", "true")]);

    /// <summary>The menus, the fighter pages, a fight and its pause.</summary>
    protected Task MenusAndAFight() => Screens("menus", MenusScript + "\n" + FightScript + "\nquit\n", Seeds.Returning,
        "01-intro", "02-main-menu", "03-tournament-panel", "04-options", "05-credits", "06-fighter-page", "07-fighter-page-2", "08-loading", "09-fight", "10-pause");

    /// <summary>The menus and the fighter pages only.</summary>
    protected Task MenusOnly() => Screens("menus", MenusScript + "\nquit\n", Seeds.Returning, "06-fighter-page", "07-fighter-page-2");

    /// <summary>A notification waiting over the main menu, then a ladder under way.</summary>
    protected Task NotificationAndLadder() => Screens("ladder", LadderScript, LadderUnderWay, "11-notification", "12-ladder");

    /// <summary>The main menu with the console unlocked, then a lost tournament's result.</summary>
    protected Task ConsoleAndResult() => Screens("result", ResultScript, LostWithConsole, "13-console", "14-result");

    private Task Screens(string run, string script, string seed, params string[] pictures) => Scenario.RunNamedAsync($"ScreensAt{width}x{height}.{run}", async s =>
    {
        var shape = $"{width}x{height}";
        var folder = Path.Combine(Repository.Artifacts, "screens", shape);
        Directory.CreateDirectory(folder);
        foreach (var picture in pictures) File.Delete(Path.Combine(folder, $"{picture}.png"));
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = run,
            DataFolder = s.DataFolder($"data-{run}", seed),
            Display = (2560, 1080),
            Arguments = ["--size", shape],
            Script = script.Replace("@/", folder + "/"),
        });
        s.ExpectExit(outcome, 0, $"the {run} run at {shape}");
        foreach (var picture in pictures) s.ExpectDrawn(Path.Combine(folder, $"{picture}.png"));
    });
}
