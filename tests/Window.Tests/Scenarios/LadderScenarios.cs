using System.Text.RegularExpressions;

namespace KnockoutLeague.Window.Tests;

/// <summary>
/// Fights played to their end by the computer (KNOCKOUT_AUTOPLAY=1), and what they leave in the progress and in the
/// analytics report: a fresh install's education fight, then a tournament-1 ladder fight won and one left from the
/// pause overlay; and, in a data folder of its own (so the two run side by side), a single fight.
/// </summary>
public sealed class LadderScenarios
{
    private const string LadderScript = """
        waitfor BattleScreen 30
        wait 2
        screenshot ladder/0-education.png
        waitfor TournamentsButton 150
        wait 0.5
        click TournamentsButton
        wait 1
        click Tournament1Button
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

    private const string SingleFightScript = """
        waitfor SingleFightButton 20
        wait 0.6
        click SingleFightButton
        waitfor ConfirmFighterButton 5
        wait 0.6
        click ConfirmFighterButton
        waitfor BattleScreen 15
        waitfor SingleFightButton 300
        wait 1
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
        await ExpectReportedAsync(s, data,
            """battleStart  \{"tournament":"Tournament = 1","character":"[^"]+","stage":"0"\}""",
            """battleEnd  \{"tournament":"Tournament = 1","character":"[^"]+","stage":"0","result":"win","rounds":"2[01]"\}""",
            """battleLeave  \{"tournament":"Tournament = 1","character":"[^"]+","stage":"1"\}""");
    });

    [WindowFact]
    public Task SingleFightPlayedToItsEndIsReported() => Scenario.RunAsync(async s =>
    {
        var data = s.DataFolder("data");
        var single = await s.RunAsync(new GameLaunch
        {
            Name = "single",
            DataFolder = data,
            Autoplay = true,
            Arguments = ["--seed", "5"],
            Script = SingleFightScript,
            Timeout = TimeSpan.FromSeconds(400),
        });
        s.ExpectExit(single, 0, "the single fight run");
        await ExpectReportedAsync(s, data,
            """battleStart  \{"tournament":"Single","character":"[^"]+","stage":"Final"\}""",
            """battleEnd  \{"tournament":"Single","character":"[^"]+","stage":"Final","result":"(win|lose)","rounds":"[0-9]{2}"\}""");
    });

    // --analytics-report of the data folder shows each row (a pattern of the event's name and parameters).
    private static async Task ExpectReportedAsync(Scenario s, string data, params string[] rows)
    {
        var report = await s.RunAsync(new GameLaunch { Name = "report", DataFolder = data, Display = null, Arguments = ["--analytics-report"] });
        s.ExpectExit(report, 0, "--analytics-report");
        foreach (var row in rows) s.Expect(Regex.IsMatch(report.Output, "generateLogEvent  " + row), $"the analytics report lacks the row /{row}/");
    }
}
