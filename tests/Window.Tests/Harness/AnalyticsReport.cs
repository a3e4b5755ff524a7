using System.Text.RegularExpressions;

namespace KnockoutLeague.Window.Tests;

/// <summary>The game's <c>--analytics-report</c> of a data folder, as a scenario checks it.</summary>
public static class AnalyticsReport
{
    /// <summary>Expects the report to end with 0 and to show each row (a pattern of an event's name and parameters).</summary>
    public static async Task ExpectRowsAsync(Scenario s, string data, params string[] rows)
    {
        var report = await s.RunAsync(new GameLaunch { Name = "report", DataFolder = data, Display = null, Arguments = ["--analytics-report"] });
        s.ExpectExit(report, 0, "--analytics-report");
        foreach (var row in rows) s.Expect(Regex.IsMatch(report.Output, "generateLogEvent  " + row), $"the analytics report lacks the row /{row}/");
    }
}
