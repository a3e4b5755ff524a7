/*
 * Seeds the preferences so that the game starts with a tournament's outcome already stored, which
 * saves playing any fights. Each script then dismisses the overlay by its button, and the checks
 * read both the screenshots and the preferences left in the same data folder.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>The overlays that a tournament's end leaves: a lost tournament's result, a won one's notification.</summary>
public sealed class TournamentResultScenarios
{
    [WindowFact]
    public Task LostTournamentsResultClearsItInGermanAtFourByThree() => Scenario.RunAsync(async s =>
    {
        // The ladder order is spread in first, then the state of tournament 1. The values that
        // must be cleared start above 0, and GameCount starts at 2, so both a missed reset and a
        // reset too many show up.
        var data = s.DataFolder("data", Seeds.Of([.. Seeds.LadderOrder,
            ("TournamentState1", 3), ("1Stage", 1), ("1PreviousStage", 1), ("1Player", 1), ("1Player0", 1), ("CurrentCharacter1", 1),
            ("GameCount", 2), ("WinCount", 1)]));
        // The window of 1024x768 is the 4:3 case and fits inside the 1280x800 display.
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "lost",
            DataFolder = data,
            Display = (1280, 800),
            Arguments = ["--lang", "de", "--size", "1024x768"],
            Script = $"""
                waitfor TournamentsButton 10
                wait 0.5
                {Steps.OpenTournament1}
                waitfor ResultCloseButton 8
                wait 1.5
                screenshot lost-result.png
                click ResultCloseButton
                waitfor TournamentsButton 5
                wait 0.5
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the lost tournament run");
        // State, stage and the lost flag back to 0; the lifetime game count stays.
        var cleared = Scenario.Preferences(data).Ints("TournamentState1", "1Stage", "1Player", "GameCount");
        // The numbers follow the order of the keys asked for: seeded as "3 1 1 2", they must read
        // "0 0 0 2".
        s.Expect(cleared == "0 0 0 2", $"after Continue (state, stage, lost, games) is '{cleared}', not '0 0 0 2'");
        s.ExpectDrawn("lost-result.png");
    });

    [WindowFact]
    public Task NotificationsContinueLeavesTheMainMenuWhole() => Scenario.RunAsync(async s =>
    {
        var data = s.DataFolder("data", Seeds.Of(("NewNotificationAvailable", 1), ("NewNotification", "Legends of the Future")));
        // The last click goes through the menu after the overlay is dismissed:
        // ConfirmFighterButton appears only if the Single fight button still responds.
        var outcome = await s.RunAsync(new GameLaunch
        {
            Name = "notify",
            DataFolder = data,
            Script = """
                waitfor NotificationContinue 10
                wait 1
                screenshot notify-overlay.png
                click NotificationContinue
                wait 1
                screenshot notify-menu.png
                click SingleFightButton
                waitfor ConfirmFighterButton 5
                quit
                """,
        });
        s.ExpectExit(outcome, 0, "the notification run");
        s.ExpectDrawn("notify-overlay.png");
        // The fallback of -1 makes a missing key fail too, since only a stored 0 passes.
        s.Expect(Scenario.Preferences(data).Int("NewNotificationAvailable", -1) == 0, "the notification is still flagged as new");
        // The button column is drawn: the red Single fight button in its place.
        var red = s.Shot("notify-menu.png")?.NearShare(new Box(40, 240, 400, 56), "E0262F") ?? 0;
        // A missing screenshot counts as a red share of 0, so it fails here as well.
        s.Expect(red >= 0.6, $"the Single fight button is not drawn after Continue (red share {red:0.0000})");
    });
}
