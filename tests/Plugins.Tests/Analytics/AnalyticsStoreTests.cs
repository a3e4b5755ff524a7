/*
 * Checks what the store's worker leaves in the database after normal sessions, under steady load
 * and with no data folder. Most tests send events through an AnalyticsWorld, end or flush it, and
 * then read the file over a separate connection. The last one builds its host directly, because
 * AnalyticsWorld always supplies a folder.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Plugins.Analytics;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Analytics;

/// <summary>The store's worker: what a session leaves in the file, and that ending the runtime loses nothing queued.</summary>
public sealed class AnalyticsStoreTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void Everything_queued_when_the_runtime_ends_is_written_in_a_WAL_database_of_the_current_schema()
    {
        using (var world = new AnalyticsWorld(folder: Folder))
        {
            // Events go straight into the store without a flush, so a large part can still be
            // queued when End is called and must be written by it.
            for (var i = 0; i < 20_000; i++)
                world.Store.Enqueue(new AnalyticsEvent(i, "generateLogEvent", "e" + i, AnalyticsEvent.NoParameters));
            world.End();
        }

        var path = AnalyticsStore.PathIn(Folder);
        var rows = AnalyticsWorld.ReadRows(path);
        Assert.Equal(20_000, rows.Count);
        Assert.Equal("e19999", rows[^1].Name);
        // SQLite records WAL mode in the database file, so a new connection can read it back.
        Assert.Equal("wal", AnalyticsWorld.Scalar(path, "PRAGMA journal_mode;"));
        // SQLite integers come back as long, so the expected value must be a long too; a boxed int
        // would not be equal.
        Assert.Equal(1L, AnalyticsWorld.Scalar(path, "PRAGMA user_version;"));
        Assert.Equal("9.8.7", AnalyticsWorld.Scalar(path, "SELECT app_version FROM sessions;"));
    }

    [Fact]
    public void Under_load_no_event_waits_longer_than_the_flush_interval_to_be_written_the_write_included()
    {
        // Each batch takes 80 ms to write (a loaded disk): waiting the whole interval after it would leave an event
        // queued just after a take in memory for the write, the interval and the next write.
        var options = new AnalyticsStoreOptions { FlushInterval = TimeSpan.FromMilliseconds(250), WriteDelay = TimeSpan.FromMilliseconds(80) };
        using var world = new AnalyticsWorld(options, Folder);
        var until = DateTime.UtcNow.AddSeconds(3);
        // Sends an event about every 2 ms for 3 seconds, around twelve flush intervals, so some
        // arrive just after a batch was taken.
        for (var i = 0; DateTime.UtcNow < until; i++)
        {
            world.Store.Enqueue(new AnalyticsEvent(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), "generateLogEvent", "e" + i, AnalyticsEvent.NoParameters));
            Thread.Sleep(2);
        }
        world.Flush();

        // The lower bound shows that the 80 ms write is counted. Waiting the whole interval after
        // a write could reach 80 + 250 + 80 = 410 ms, beyond the upper bound, while 250 ms with
        // the write included leaves 50 ms to spare.
        Assert.InRange(world.Store.LongestWait, TimeSpan.FromMilliseconds(80), TimeSpan.FromMilliseconds(300));
    }

    [Fact]
    public void Each_run_of_the_game_is_a_session_of_its_own()
    {
        for (var run = 0; run < 2; run++)
        {
            // Disposed at the end of each turn, so the second run opens the file only after the
            // first has let it go.
            using var world = new AnalyticsWorld(folder: Folder);
            world.Call("generateButtonClickEvent", "Play");
            world.End();
        }

        Assert.Equal(new long[] { 1, 2 }, AnalyticsWorld.ReadRows(AnalyticsStore.PathIn(Folder)).Select(r => r.Session));
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_stored_and_the_game_is_told_once()
    {
        var lines = new List<string>();
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        // Attached before the plug-in is registered, so a message logged during registration is
        // caught as well.
        host.Runtime.Logger.MessageReceived += (text, _, _) => lines.Add(text);
        var service = AnalyticsPlugin.Register(host.Runtime);

        using (var plugin = JavaBridge.FindClass(EventGeneratorClass.ClassName)) plugin.CallStatic("generateGameOverEvent", "TestMode");
        // Frames are needed to hand the store's messages to the log.
        host.Step(2);

        Assert.Equal(AnalyticsStoreFault.Unavailable, service.Store.Fault);
        Assert.Equal(1, service.Store.Dropped);
        Assert.Single(lines, l => l.Contains("no user data folder", StringComparison.Ordinal));
    }
}
