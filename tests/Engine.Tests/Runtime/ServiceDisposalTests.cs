/*
 * Registers two services that each write a warning when disposed, ends the host, and reads the
 * order back from the log file. The file is written into a temporary folder of its own, which goes
 * away after the test.
 */
using Xunit;

namespace KnockoutLeague.Engine.Tests.Runtime;

/// <summary>A runtime's end: its services are disposed newest first, and the log file last, so their last lines are kept.</summary>
public sealed class ServiceDisposalTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private sealed class First(Logger log) : IDisposable
    {
        public void Dispose() => log.Write(LogType.Warning, "first service ends");
    }

    private sealed class Second(Logger log) : IDisposable
    {
        public void Dispose() => log.Write(LogType.Warning, "second service ends");
    }

    [Fact]
    public void Services_are_disposed_in_reverse_order_of_registration_and_the_log_file_hears_them_all()
    {
        var host = new HeadlessHost(new EngineOptions { LogToConsole = false, DataPath = folder.Path });
        host.Runtime.Services.Set(new First(host.Runtime.Logger));
        host.Runtime.Services.Set(new Second(host.Runtime.Logger));
        // Disposed by hand rather than with a using, because the log can only be checked once the
        // host has ended.
        host.Dispose();

        var lines = File.ReadAllLines(folder.File(FileLogSink.FileName));
        // Cuts each line after its first "] ", so the prefix the log puts before a message does
        // not matter.
        Assert.Equal(["second service ends", "first service ends"],
            lines.Where(l => l.EndsWith("service ends", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("] ", StringComparison.Ordinal) + 2)..]));
    }
}
