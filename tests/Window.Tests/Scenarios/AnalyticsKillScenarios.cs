using System.Text.RegularExpressions;

namespace KnockoutLeague.Window.Tests.Scenarios;

/// <summary>A game killed without a chance to flush leaves a readable analytics database.</summary>
public sealed class AnalyticsKillScenarios
{
    [WindowFact]
    public Task KilledOnTheMainMenuLeavesTheMenusReportReadable() => Scenario.RunAsync(async s =>
    {
        var data = s.DataFolder("data");
        using (var run = await s.StartAsync(new GameLaunch
               {
                   Name = "kill",
                   DataFolder = data,
                   Script = "waitfor SingleFightButton 20\nmark menu\nwait 60\nquit\n",
               }))
        {
            s.Expect(await run.WaitForMarkAsync("menu", TimeSpan.FromSeconds(30)), "the main menu never came up");
            // The scene report is written as the menu opens; a moment later the game is killed (SIGKILL).
            await Task.Delay(TimeSpan.FromSeconds(2));
            run.Kill();
            await run.EndAsync();
        }
        var report = await s.RunAsync(new GameLaunch { Name = "report", DataFolder = data, Display = null, Arguments = ["--analytics-report"] });
        s.ExpectExit(report, 0, "--analytics-report after the kill");
        s.Expect(Regex.IsMatch(report.Output, @"(?m)^ +1 +generateStartSceneEvent +Menu$"), $"the report lacks the menu's scene event:\n{report.Output}");
    });
}
