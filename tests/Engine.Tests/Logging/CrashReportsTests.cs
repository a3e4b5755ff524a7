using Xunit;

namespace KnockoutLeague.Engine.Tests.Logging;

public sealed class CrashReportsTests : IDisposable
{
    private readonly TempFolder data = new();
    private DateTime now = new(2027, 1, 2, 17, 0, 0, DateTimeKind.Utc);

    public void Dispose() => data.Dispose();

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
            try { throw new InvalidOperationException($"crash {i}"); }
            catch (InvalidOperationException ex) { thrown = ex; }
            paths.Add(reports.Write("an exception nothing caught ended the game", thrown)!);
        }

        Assert.Equal(paths.Skip(2), reports.Reports());
        var text = File.ReadAllText(paths[^1]);
        Assert.Contains("Version: v1.4.0", text);
        Assert.Contains("Platform: Linux test box", text);
        Assert.Contains("InvalidOperationException: crash 11", text);
        Assert.Contains(nameof(A_report_carries_version_platform_log_tail_and_exception_and_only_the_last_ten_are_kept), text);
        Assert.Contains("line 100", text);
        Assert.Contains($"line {101 - CrashReports.LogLines}\n", text);
        Assert.DoesNotContain($"line {100 - CrashReports.LogLines}\n", text);
    }

    [Fact]
    public void A_run_that_never_shut_down_is_reported_at_the_next_start_and_each_report_is_announced_once()
    {
        data.Write(FileLogSink.FileName, "the last words\n");
        var first = Reports();
        first.BeginSession();
        // No EndSession: the process died.

        var second = Reports();
        second.BeginSession();
        var report = Assert.Single(second.Reports());
        var text = File.ReadAllText(report);
        Assert.Contains("ended without shutting down", text);
        Assert.Contains("the last words", text);
        Assert.Equal(new[] { report }, second.TakeUnannounced());
        Assert.Empty(second.TakeUnannounced());

        // A run that shut down leaves no report behind.
        second.EndSession();
        Reports().BeginSession();
        Assert.Single(Reports().Reports());
    }
}
