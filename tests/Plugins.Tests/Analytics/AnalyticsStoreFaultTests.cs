/*
 * Puts the analytics store in front of damaged, newer, read-only and locked databases and checks
 * the rows, the drop count, the fault and the log lines. Each test prepares the folder or takes
 * the write lock, sends events through AnalyticsWorld, and calls Flush or End so that the worker
 * has finished before results are read. The store works on its own thread, so states reached
 * during a lock are polled with a time limit. Flush also steps a frame, which is what moves the
 * worker's messages into the runtime's log.
 */
using KnockoutLeague.Plugins.Analytics;
using Microsoft.Data.Sqlite;
using Xunit;

namespace KnockoutLeague.Plugins.Tests.Analytics;

/// <summary>
/// A database the store cannot simply write: each fault is logged once on the main thread, the game goes on, and the
/// file is set aside (damaged), left alone (newer schema, read-only) or waited for (locked).
/// </summary>
public sealed class AnalyticsStoreFaultTests : IDisposable
{
    /// <summary>
    /// Short times let a fault show up and clear within a test. Tests that need another value copy
    /// this record using with, which leaves the shared instance unchanged.
    /// </summary>
    private static readonly AnalyticsStoreOptions Quick = new()
    {
        BusyTimeoutSeconds = 1,
        RetryInterval = TimeSpan.FromMilliseconds(100),
        FlushInterval = TimeSpan.FromMilliseconds(20),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's database. A
    /// world does not delete a folder it was given, so this class does it.
    /// </summary>
    private readonly ScratchFolder scratch = new();


    private string DatabasePath => AnalyticsStore.PathIn(Folder);

    private string Folder => scratch.Path;

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void A_damaged_file_is_set_aside_and_a_new_database_takes_the_events()
    {
        // Written before the world exists, so the store meets the bad content when it first opens
        // the file.
        File.WriteAllText(DatabasePath, "these bytes are not a database, they are a lost afternoon");
        using var world = new AnalyticsWorld(Quick, Folder);

        world.Call("generateButtonClickEvent", "One");
        world.Call("generateButtonClickEvent", "Two");
        world.Flush();

        Assert.Equal(new[] { "One", "Two" }, world.Rows().Select(r => r.Name));
        Assert.NotNull(world.Store.SetAsidePath);
        Assert.StartsWith("these bytes", File.ReadAllText(world.Store.SetAsidePath!));
        Assert.Single(world.StoreLines, l => l.Contains("is damaged", StringComparison.Ordinal));
        // The fault is found on the worker's thread, but its message must be logged from the
        // thread that made the world.
        Assert.False(world.LoggedOffTheMainThread);
        Assert.Equal(AnalyticsStoreFault.None, world.Store.Fault);
    }

    [Fact]
    public void A_file_of_a_newer_schema_is_left_untouched_and_told_once()
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // stays on it when the store opens it.
        using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Version 7 is above the 1 that the store writes into its own databases.
            command.CommandText = "CREATE TABLE future(x); PRAGMA user_version=7;";
            command.ExecuteNonQuery();
        }
        var before = File.ReadAllBytes(DatabasePath);
        using var world = new AnalyticsWorld(Quick, Folder);

        // A flush after each event gives the store three separate occasions to report the fault,
        // yet only one line is expected.
        for (var i = 0; i < 3; i++)
        {
            world.Call("generateGameOverEvent", "TestMode");
            world.Flush();
        }
        world.End();

        Assert.Equal(AnalyticsStoreFault.NewerSchema, world.Store.Fault);
        Assert.Equal(3, world.Store.Dropped);
        // Comparing bytes also catches changes that a query would not show, such as a rewritten
        // header.
        Assert.Equal(before, File.ReadAllBytes(DatabasePath));
        Assert.Single(world.StoreLines, l => l.Contains("newer version", StringComparison.Ordinal));
    }

    [Fact]
    public void A_read_only_file_keeps_its_rows_and_this_session_stores_nothing()
    {
        // A first session with the default options creates the database and the row that must
        // survive.
        using (var first = new AnalyticsWorld(folder: Folder))
        {
            first.Call("generateButtonClickEvent", "Earlier");
            first.End();
        }
        using var world = new AnalyticsWorld(Quick with { OpenReadOnly = true }, Folder);

        world.Call("generateButtonClickEvent", "Now");
        world.Call("generateButtonClickEvent", "Later");
        // Flush throws if the worker does not finish in time, so the store must report itself done
        // even when it can write nothing.
        world.Flush();

        Assert.Equal(AnalyticsStoreFault.ReadOnly, world.Store.Fault);
        Assert.Equal(new[] { "Earlier" }, AnalyticsWorld.ReadRows(DatabasePath).Select(r => r.Name));
        Assert.Single(world.StoreLines, l => l.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Events_wait_while_another_program_holds_the_lock_and_are_written_once_it_is_free()
    {
        using var world = new AnalyticsWorld(Quick, Folder);
        world.Call("generateButtonClickEvent", "Before");
        // The database must exist before the lock is taken, because the locking connection opens
        // the file without creating it.
        world.Flush();

        using (world.HoldWriteLock())
        {
            for (var i = 0; i < 3; i++) world.Call("generateButtonClickEvent", "While" + i);
            Assert.True(SpinWait.SpinUntil(() => world.Store.Fault == AnalyticsStoreFault.Locked, TimeSpan.FromSeconds(15)));
            // Several retries meet the lock; it is told once.
            Thread.Sleep(1500);
            // Steps a frame while the lock is still held, so the message about it reaches the log
            // before the one about its release.
            world.Host.Step();
        }
        world.Flush();

        Assert.Equal(new[] { "Before", "While0", "While1", "While2" }, world.Rows().Select(r => r.Name));
        Assert.Single(world.StoreLines, l => l.Contains("is locked", StringComparison.Ordinal));
        Assert.Single(world.StoreLines, l => l.Contains("free again", StringComparison.Ordinal));
        Assert.Equal(AnalyticsStoreFault.None, world.Store.Fault);
    }

    [Fact]
    public void Behind_a_long_lock_only_the_newest_events_wait_and_the_drop_is_told_once()
    {
        // With room for 10 waiting events, 25 sent behind the lock leave 15 dropped, E0 to E14,
        // and E15 to E24 kept.
        using var world = new AnalyticsWorld(Quick with { MaxPending = 10 }, Folder);
        world.Call("generateButtonClickEvent", "First");
        world.Flush();

        using (world.HoldWriteLock())
        {
            for (var i = 0; i < 25; i++)
            {
                world.Call("generateButtonClickEvent", "E" + i);
                // Spreads the events over about 125 ms, several flush intervals long, so the
                // worker is active while the queue overflows.
                Thread.Sleep(5);
            }
            Assert.True(SpinWait.SpinUntil(() => world.Store.Dropped == 15, TimeSpan.FromSeconds(15)));
        }
        world.Flush();

        // First was written before the lock and so does not count towards the limit.
        Assert.Equal(Enumerable.Range(15, 10).Select(i => "E" + i).Prepend("First"), world.Rows().Select(r => r.Name));
        Assert.Single(world.StoreLines, l => l.Contains("the oldest are dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void At_the_game_s_end_events_waiting_on_a_lock_are_written_once_it_frees_within_the_exit_wait()
    {
        // The exit wait of 10 seconds is well above the 1.5 seconds for which the lock is held on.
        var world = new AnalyticsWorld(Quick with { ExitLockWait = TimeSpan.FromSeconds(10) }, Folder);
        world.Call("generateButtonClickEvent", "Before");
        world.Flush();
        var held = world.HoldWriteLock();
        for (var i = 0; i < 3; i++) world.Call("generateButtonClickEvent", "While" + i);
        Assert.True(SpinWait.SpinUntil(() => world.Store.Fault == AnalyticsStoreFault.Locked, TimeSpan.FromSeconds(15)));
        // End blocks the calling thread while it waits for the lock, so another thread has to
        // release it.
        var release = new Thread(() =>
        {
            Thread.Sleep(1500);
            held.Dispose();
        });
        release.Start();
        world.End();
        // Makes sure the locking connection is closed before the rows are read.
        release.Join();

        Assert.Equal(["Before", "While0", "While1", "While2"], world.Rows().Select(r => r.Name));
        Assert.Equal(0, world.Store.Dropped);
        // Disposes the host a second time after End, which the host has to tolerate.
        world.Dispose();
    }

    [Fact]
    public void Events_given_up_on_a_lock_at_the_game_s_end_are_counted_in_the_log_file()
    {
        // Here the lock outlasts the 300 ms exit wait, as End is called and returns inside the
        // block that holds it.
        var world = new AnalyticsWorld(Quick with { ExitLockWait = TimeSpan.FromMilliseconds(300) }, Folder);
        world.Call("generateButtonClickEvent", "Before");
        world.Flush();
        using (world.HoldWriteLock())
        {
            for (var i = 0; i < 3; i++) world.Call("generateButtonClickEvent", "While" + i);
            world.End();
        }

        Assert.Equal(3, world.Store.Dropped);
        // No frame follows the end of the runtime, so the last messages are looked for in the log
        // file and not in the collected lines.
        string log = File.ReadAllText(Path.Combine(Folder, KnockoutLeague.Engine.FileLogSink.FileName));
        Assert.Contains("Analytics store: 3 events could not be written before the game ended (Locked).", log);
        Assert.Contains("Analytics store: 3 events of this session were not stored.", log);
        world.Dispose();
    }
}
