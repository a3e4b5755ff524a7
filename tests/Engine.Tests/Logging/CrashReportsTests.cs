/*
 * Exercises crash reports in a temporary folder: how they are written and pruned, and how a marker
 * left by a run that never shut down turns into a report at the next start. Reports() makes a new
 * object over the same folder and clock, so what one leaves on disk the next one finds.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Logging;

public sealed class CrashReportsTests : IDisposable
{
    private readonly TempFolder data = new();
    private DateTime now = new(2027, 1, 2, 17, 0, 0, DateTimeKind.Utc);

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The clock moves on a second at each reading, so reports written in a row get different
    /// times.
    /// </summary>
    private CrashReports Reports() => new(data.Path, "v1.4.0", "Linux test box", () => now = now.AddSeconds(1));

    [Fact]
    public void A_report_carries_version_platform_log_tail_and_exception_and_only_the_last_ten_are_kept()
    {
        data.Write(FileLogSink.FileName, string.Concat(Enumerable.Range(1, 100).Select(i => $"line {i}\n")));
        var reports = Reports();
        var paths = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            Exception thrown;
            // Thrown and caught instead of merely made, because the throw fills in the stack
            // trace; the test's own name is looked for in it below.
            try { throw new InvalidOperationException($"crash {i}"); }
            catch (InvalidOperationException ex) { thrown = ex; }
            paths.Add(reports.Write("an exception nothing caught ended the game", thrown)!);
        }

        // Of twelve reports the first two are gone, and the rest come back oldest first.
        Assert.Equal(paths.Skip(2), reports.Reports());
        var text = File.ReadAllText(paths[^1]);
        Assert.Contains("Version: v1.4.0", text);
        Assert.Contains("Platform: Linux test box", text);
        Assert.Contains("InvalidOperationException: crash 11", text);
        Assert.Contains(nameof(A_report_carries_version_platform_log_tail_and_exception_and_only_the_last_ten_are_kept), text);
        Assert.Contains("line 100", text);
        // The line break in the pattern stops a short number from matching the start of a longer
        // one.
        Assert.Contains($"line {101 - CrashReports.LogLines}\n", text);
        Assert.DoesNotContain($"line {100 - CrashReports.LogLines}\n", text);
    }

    [Fact]
    public void A_run_that_never_shut_down_is_reported_at_the_next_start_and_each_report_is_announced_once()
    {
        data.Write(FileLogSink.FileName, "the last words\n");
        // A run of an earlier process that never removed its marker: it died. (This process is the next start.)
        data.Write(Path.Combine(CrashReports.FolderName, "session-999999999" + CrashReports.SessionMarkerSuffix),
            "process 999999999, version v1.3.0, started 2027-01-01 10:00:00 UTC");

        var second = Reports();
        second.BeginSession();
        var report = Assert.Single(second.Reports());
        var text = File.ReadAllText(report);
        Assert.Contains("process 999999999, version v1.3.0", text);
        Assert.Contains("ended without shutting down", text);
        Assert.Contains("the last words", text);
        Assert.Equal(new[] { report }, second.TakeUnannounced());
        Assert.Empty(second.TakeUnannounced());

        // A run still going (this process) and a run that shut down leave no report behind.
        Reports().BeginSession();
        // Ending and beginning again must add no report and leave one marker, that of the run
        // still going.
        second.EndSession();
        Reports().BeginSession();
        Assert.Single(Reports().Reports());
        Assert.Single(Directory.GetFiles(Path.Combine(data.Path, CrashReports.FolderName), "*" + CrashReports.SessionMarkerSuffix));
    }
}
