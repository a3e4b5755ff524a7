namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>
/// Ladder fights played by the computer (KNOCKOUT_AUTOPLAY=1) and what they leave in the progress and in the
/// analytics report: a fresh install's education fight, then a tournament-1 ladder fight won and one left from the
/// pause overlay.
/// </summary>
[LongScenario]
public sealed class LadderScenarios
{
    private static readonly string LadderScript = $"""
        waitfor BattleScreen 30
        wait 2
        screenshot ladder/0-education.png
        waitfor TournamentsButton 150
        wait 0.5
        {Steps.OpenTournament1}
        waitfor ConfirmFighterButton 6
        wait 1
        click ConfirmFighterButton
        waitfor LadderFightButton 8
        wait 2
        screenshot ladder/1-ladder-start.png
        click LadderFightButton
        waitfor BattleScreen 15
        wait 2
        screenshot ladder/2-fight.png
        waitfor LadderFightButton 240
        wait 2.5
        screenshot ladder/3-ladder-after-win.png
        click LadderFightButton
        waitfor BattleScreen 15
        wait 2
        key Escape
        waitfor PauseLeaveButton 5
        wait 0.5
        screenshot ladder/4-pause.png
        click PauseLeaveButton
        waitfor LadderFightButton 10
        wait 2.5
        screenshot ladder/5-ladder-after-leave.png
        quit
        """;

    [WindowFact]
    public Task LadderFightWonAndOneLeftAreKeptAndReported() => Scenario.RunAsync(async s =>
    {
        var data = s.DataFolder("data", preferences: null);
        Directory.CreateDirectory(s.PathOf("ladder"));
        var ladder = await s.RunAsync(new GameLaunch
        {
            Name = "ladder",
            DataFolder = data,
            Autoplay = true,
            Arguments = ["--seed", "3"],
            Script = LadderScript,
            Timeout = TimeSpan.FromSeconds(400),
        });
        // Won: stage 1, the first opponent beaten; left: the same opponent next, nothing recorded for it.
        var progress = Scenario.Preferences(data).Ints("1Stage", "1Player0", "1Player1", "TournamentState1");
        s.ExpectExit(ladder, 0, "the ladder run");
        s.Expect(progress == "1 1 0 1", $"ladder progress (stage, beaten, next, state) is '{progress}', not '1 1 0 1'");
        s.ExpectDrawn("ladder/5-ladder-after-leave.png");
        s.Expect(!ladder.Has("Component Cell absent"), "the ladder logged 'Component Cell absent'");
        await AnalyticsReport.ExpectRowsAsync(s, data,
            """battleStart  \{"tournament":"Tournament = 1","character":"[^"]+","stage":"0"\}""",
            """battleEnd  \{"tournament":"Tournament = 1","character":"[^"]+","stage":"0","result":"win","rounds":"2[01]"\}""",
            """battleLeave  \{"tournament":"Tournament = 1","character":"[^"]+","stage":"1"\}""");
    });
}
