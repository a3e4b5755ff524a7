/*
 * Lets the computer play one seeded single fight to its end, then checks the exit code and looks
 * for the fight's start and end rows through the data folder that the run used.
 */
namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>A single fight played to its end by the computer (KNOCKOUT_AUTOPLAY=1) is reported to the analytics store.</summary>
[LongScenario]
public sealed class SingleFightScenarios
{
    /// <summary>
    /// SingleFightButton is awaited twice: before the fight, and again after BattleScreen, when its
    /// return marks the end. The four limits total 340, so raising one means checking the launch's
    /// 400-second timeout too.
    /// </summary>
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
        // Either result passes, but rounds needs exactly two digits: "02" matches, "2" does not.
        await AnalyticsReport.ExpectRowsAsync(s, data,
            """battleStart  \{"tournament":"Single","character":"[^"]+","stage":"Final"\}""",
            """battleEnd  \{"tournament":"Single","character":"[^"]+","stage":"Final","result":"(win|lose)","rounds":"[0-9]{2}"\}""");
    });
}
