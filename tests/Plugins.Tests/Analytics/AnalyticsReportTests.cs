/*
 * Checks the text and the exit code that AnalyticsReport.Print gives for a user data folder. One
 * test stores a session through AnalyticsWorld, ends it and prints from the same folder; the
 * theory prepares the folder by hand and expects 1 with a reason. xUnit makes a new instance for
 * each test case, so the scratch folder starts empty.
 */
using KnockoutLeague.Plugins.Analytics;
using Microsoft.Data.Sqlite;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Analytics;

/// <summary>What <c>--analytics-report</c> prints from a user data folder.</summary>
public sealed class AnalyticsReportTests : IDisposable
{
    private readonly ScratchFolder scratch = new();


    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void The_report_counts_events_by_name_lists_the_sessions_and_shows_the_last_events_in_full()
    {
        // The world must be closed before printing, because ending the runtime writes the queued
        // events. The folder was passed in, so disposing the world leaves it in place.
        using (var world = new AnalyticsWorld(folder: Folder))
        {
            using var map = AnalyticsWorld.Map(("tournament", "Single"), ("stage", "Final"));
            world.Call("generateLogEvent", "battleStart", map);
            world.Call("generateLogEvent", "battleStart", map);
            world.Call("generateStartSceneEvent", 1, "Menu");
            world.End();
        }
        var output = new StringWriter();

        var code = AnalyticsReport.Print(output, Folder);

        var text = output.ToString();
        Assert.Equal(0, code);
        Assert.Contains("3 events in 1 sessions", text);
        // The two battleStart calls share one line with the count 2; the scene event brings the
        // total to 3.
        Assert.Matches(@"\n\s+2\s+generateLogEvent\s+battleStart\n", text);
        Assert.Matches(@"#1 .* version 9\.8\.7\s+3 events", text);
        Assert.Contains("""battleStart  {"tournament":"Single","stage":"Final"}""", text);
        Assert.Contains("""generateStartSceneEvent  Menu  {"sceneID":1}""", text);
    }

    [Theory]
    [InlineData("missing", "No analytics stored yet")]
    [InlineData("newer", "has schema version 5")]
    [InlineData("damaged", "cannot be read")]
    public void A_folder_without_a_readable_database_says_why_and_ends_with_1(string state, string expected)
    {
        // The state "missing" matches neither branch below, so no database file exists when the
        // report runs.
        var path = AnalyticsStore.PathIn(Folder);
        if (state == "damaged") File.WriteAllText(path, "not a database at all, not even close to one");
        if (state == "newer")
        {
            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version=5;";
            command.ExecuteNonQuery();
        }
        var output = new StringWriter();

        Assert.Equal(1, AnalyticsReport.Print(output, Folder));
        Assert.Contains(expected, output.ToString());
    }
}
