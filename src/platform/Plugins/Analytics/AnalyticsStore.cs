using System.Collections.Concurrent;
using System.Diagnostics;
using KnockoutLeague.Engine;

namespace KnockoutLeague.Plugins.Analytics;

/// <summary>
/// The analytics plug-in's database writer. The main thread only queues events (<see cref="Enqueue"/>); one worker
/// thread writes them in batched transactions at least every <see cref="AnalyticsStoreOptions.FlushInterval"/>, so
/// logging never waits on the disk; the worker sleeps less by the time its writes take, so an event is on the disk
/// within that interval of being queued, its write included. A database that is locked keeps its events in memory
/// (bounded; beyond the bound the oldest waiting are dropped) until it is free;
/// one that is read-only, from a newer schema or cannot be opened is logged once and this session's events are not
/// stored; a damaged one is set aside and replaced by a fresh file. Disposing writes everything still queued, waiting
/// a bounded time (<see cref="AnalyticsStoreOptions.ExitLockWait"/>) for a locked database to free; what is given up is
/// counted in the log.
/// The worker never logs itself: its lines are collected for the main thread (<see cref="DrainMessages"/>).
/// </summary>
public sealed class AnalyticsStore : IDisposable
{
    // Wake the worker early once this many events wait, instead of only on its timer.
    private const int WakeEvery = 4096;
    private static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(15);
    // A timed wait wakes a few milliseconds late; the worker wakes this much earlier still.
    private static readonly TimeSpan WakeSlack = TimeSpan.FromMilliseconds(10);

    private readonly AnalyticsStoreOptions options;
    private readonly ConcurrentQueue<AnalyticsEvent> queue = new();
    private readonly ConcurrentQueue<(LogType Type, string Text)> messages = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly object settleGate = new();
    private readonly Thread? worker;
    private readonly HashSet<string> reported = new();
    private long enqueued, settled, written, dropped;
    private volatile bool stopping;
    private volatile AnalyticsStoreFault fault;
    private volatile string? setAsidePath;
    private volatile bool disposed;
    private long exitDeadline = long.MaxValue;
    private long longestWaitMs;

    // The worker's own state.
    private AnalyticsDatabase? db;
    private DateTime retryAt = DateTime.MinValue;
    private bool disabled, replacedDamaged;
    // The longest a recent write took: the worker wakes this much earlier, so the next write ends in time.
    private TimeSpan writeEstimate;

    /// <summary>A store writing to the database at <paramref name="path"/>; none keeps nothing (no user data folder).</summary>
    public AnalyticsStore(string? path, AnalyticsStoreOptions? options = null)
    {
        Path = path;
        this.options = options ?? new AnalyticsStoreOptions();
        if (path == null)
        {
            fault = AnalyticsStoreFault.Unavailable;
            Report(LogType.Warning, "unavailable", "Analytics store: there is no user data folder; analytics events are not stored.");
            return;
        }
        worker = new Thread(Run) { IsBackground = true, Name = "Analytics store" };
        // Started without the creator's execution context: the writer sees no engine runtime, so it can never reach the
        // static fronts of the runtime that the main thread steps.
        worker.UnsafeStart();
    }

    /// <summary>The database file, or null.</summary>
    public string? Path { get; }

    /// <summary>What keeps the store from writing now (<see cref="AnalyticsStoreFault.None"/> while all is well).</summary>
    public AnalyticsStoreFault Fault => fault;

    /// <summary>Where a damaged database was moved this session, if one was.</summary>
    public string? SetAsidePath => setAsidePath;

    /// <summary>Events written so far.</summary>
    public long Written => Interlocked.Read(ref written);

    /// <summary>Events that were not stored (read-only or newer database, too many waiting on a lock).</summary>
    public long Dropped => Interlocked.Read(ref dropped);

    /// <summary>The longest an event written so far waited from its report (its time) until its write was done.</summary>
    internal TimeSpan LongestWait => TimeSpan.FromMilliseconds(Interlocked.Read(ref longestWaitMs));

    /// <summary>The path of the database in a user data folder.</summary>
    public static string PathIn(string dataFolder) => System.IO.Path.Combine(dataFolder, AnalyticsSchema.FileName);

    /// <summary>Queues one event; called on the main thread by the plug-in, returns at once.</summary>
    public void Enqueue(AnalyticsEvent e)
    {
        if (worker == null || disposed)
        {
            Interlocked.Increment(ref dropped);
            return;
        }
        queue.Enqueue(e);
        if (Interlocked.Increment(ref enqueued) % WakeEvery == 0) wake.Set();
    }

    /// <summary>Waits until every event queued so far is written or given up; false when <paramref name="timeout"/> ran out first.</summary>
    public bool Flush(TimeSpan timeout)
    {
        if (worker == null) return true;
        var target = Interlocked.Read(ref enqueued);
        var deadline = DateTime.UtcNow + timeout;
        lock (settleGate)
        {
            while (Interlocked.Read(ref settled) < target)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !worker.IsAlive) return false;
                wake.Set();
                Monitor.Wait(settleGate, left < TimeSpan.FromMilliseconds(50) ? left : TimeSpan.FromMilliseconds(50));
            }
        }
        return true;
    }

    /// <summary>Hands the worker's log lines to <paramref name="write"/>; called on the main thread.</summary>
    public void DrainMessages(Action<LogType, string> write)
    {
        while (messages.TryDequeue(out var m)) write(m.Type, m.Text);
    }

    /// <summary>Writes what is still queued, stops the worker and closes the database.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (worker != null)
        {
            Interlocked.Exchange(ref exitDeadline, Stopwatch.GetTimestamp() + (long)(options.ExitLockWait.TotalSeconds * Stopwatch.Frequency));
            stopping = true;
            wake.Set();
            if (!worker.Join(StopTimeout))
                messages.Enqueue((LogType.Warning, "Analytics store: the writer did not finish in time; the last events may be missing."));
        }
        if (Dropped > 0)
            messages.Enqueue((LogType.Log, $"Analytics store: {Dropped} events of this session were not stored."));
        wake.Dispose();
    }

    // ---- the worker (everything below runs on it) ------------------------------------------------------

    private void Run()
    {
        var pending = new List<AnalyticsEvent>();
        try
        {
            // An event queued just after the queue was last taken waits until the next take and that take's write:
            // the worker wakes early by the time writes take, so both end within the flush interval.
            var taken = Stopwatch.GetTimestamp();
            TryOpen();
            // Opening writes the session's row: its time is the first guess at a write's.
            writeEstimate = Stopwatch.GetElapsedTime(taken);
            while (true)
            {
                var stop = stopping;
                var nap = options.FlushInterval - Stopwatch.GetElapsedTime(taken) - writeEstimate - WakeSlack;
                if (!stop && nap > TimeSpan.Zero) wake.WaitOne(nap);
                stop = stopping;
                taken = Stopwatch.GetTimestamp();
                var writtenBefore = Interlocked.Read(ref written);
                TakeQueued(pending);

                if (!disabled && pending.Count > 0 && (stop || DateTime.UtcNow >= retryAt))
                {
                    if (db == null) TryOpen();
                    if (db != null) TryWrite(pending);
                }
                if (disabled) Drop(pending, pending.Count);
                Settle();

                // The estimate follows a slower write at once and a faster one slowly; a cycle that wrote nothing (idle,
                // or waiting out a lock) says nothing about the disk.
                if (Interlocked.Read(ref written) != writtenBefore)
                {
                    var spent = Stopwatch.GetElapsedTime(taken);
                    writeEstimate = spent > writeEstimate ? spent : writeEstimate * 0.9;
                }

                if (stop && queue.IsEmpty && (pending.Count == 0 || !WaitingForLockAtExit())) break;
                // A lock that refuses at once rather than after the busy time-out is not tried in a tight loop.
                if (stop && pending.Count > 0) Thread.Sleep(50);
            }
            if (pending.Count > 0)
            {
                messages.Enqueue((LogType.Warning, $"Analytics store: {pending.Count} events could not be written before the game ended ({fault})."));
                Drop(pending, pending.Count);
                Settle();
            }
        }
        catch (Exception ex)
        {
            // A fault of the writer itself: the game plays on without its analytics.
            fault = AnalyticsStoreFault.Unavailable;
            messages.Enqueue((LogType.Error, $"Analytics store: the writer stopped: {ex.GetType().Name}: {ex.Message}"));
            Drop(pending, pending.Count);
            while (queue.TryDequeue(out _)) Interlocked.Increment(ref dropped);
            Interlocked.Exchange(ref settled, Interlocked.Read(ref enqueued));
            Settle();
        }
        finally
        {
            db?.Dispose();
            db = null;
        }
    }

    // At the game's end a locked database is waited for, up to the exit wait; any other trouble ends the worker at once.
    private bool WaitingForLockAtExit() =>
        !disabled && fault == AnalyticsStoreFault.Locked && Stopwatch.GetTimestamp() < Interlocked.Read(ref exitDeadline);

    private void TakeQueued(List<AnalyticsEvent> pending)
    {
        while (queue.TryDequeue(out var e)) pending.Add(e);
        var excess = pending.Count - options.MaxPending;
        if (excess <= 0) return;
        Drop(pending, excess);
        Report(LogType.Warning, "overflow",
            $"Analytics store: more than {options.MaxPending} events are waiting for the database; the oldest are dropped.");
    }

    private void TryOpen()
    {
        while (db == null && !disabled)
        {
            try
            {
                db = AnalyticsDatabase.Open(Path!, options, DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
                if (options.WriteDelay > TimeSpan.Zero) Thread.Sleep(options.WriteDelay);
                Recovered();
            }
            catch (Exception ex) when (ex is AnalyticsSqliteException or AnalyticsNewerSchemaException or IOException or UnauthorizedAccessException)
            {
                // Only a damaged file that was just set aside is worth a second attempt at once.
                if (!Handle(ex)) return;
            }
        }
    }

    private void TryWrite(List<AnalyticsEvent> pending)
    {
        var done = 0;
        try
        {
            while (done < pending.Count)
            {
                var n = Math.Min(options.MaxBatch, pending.Count - done);
                db!.Write(pending, done, n);
                if (options.WriteDelay > TimeSpan.Zero) Thread.Sleep(options.WriteDelay);
                NoteWait(pending[done].TimeMs);
                // Told before the events count as settled, so whoever waits for them also sees the line.
                Recovered();
                done += n;
                Interlocked.Add(ref written, n);
                Interlocked.Add(ref settled, n);
                Settle();
            }
        }
        catch (Exception ex) when (ex is AnalyticsSqliteException or IOException or InvalidOperationException)
        {
            // A lock leaves the connection usable; after anything else it is opened afresh.
            if (ex is not AnalyticsSqliteException { ErrorCode: 5 or 6 })
            {
                db?.Dispose();
                db = null;
            }
            if (Handle(ex))
            {
                // The damaged file was replaced: the rest goes into the fresh one at once.
                pending.RemoveRange(0, done);
                done = 0;
                TryOpen();
                if (db != null) TryWrite(pending);
            }
        }
        finally
        {
            if (done > 0) pending.RemoveRange(0, done);
        }
    }

    /// <summary>Classifies a failure, logs it once and sets what follows; true when a damaged file was just replaced.</summary>
    private bool Handle(Exception ex)
    {
        var file = System.IO.Path.GetFileName(Path);
        retryAt = DateTime.UtcNow + options.RetryInterval;
        switch (ex)
        {
            case AnalyticsNewerSchemaException newer:
                Disable(AnalyticsStoreFault.NewerSchema, LogType.Warning,
                    $"Analytics store: {file} comes from a newer version of the game ({newer.Message}); it is left as it is and this session's events are not stored.");
                return false;
            case AnalyticsSqliteException { ErrorCode: 5 or 6 }:
                fault = AnalyticsStoreFault.Locked;
                Report(LogType.Warning, "locked",
                    $"Analytics store: {file} is locked by another program; events wait in memory and are written once it is free.");
                return false;
            case AnalyticsSqliteException { ErrorCode: 3 or 8 or 23 } readOnly:
                Disable(AnalyticsStoreFault.ReadOnly, LogType.Warning,
                    $"Analytics store: {file} cannot be written ({readOnly.Message}); this session's events are not stored.");
                return false;
            case AnalyticsSqliteException { ErrorCode: 11 or 26 } damaged:
                // One replacement per session: a fresh file that is damaged at once points at the disk, not the file.
                string? problem = "the new database was damaged too";
                string? aside = null;
                if (!replacedDamaged) aside = DamagedDatabaseFile.SetAside(Path!, DateTime.UtcNow, out problem);
                if (aside == null)
                {
                    Disable(AnalyticsStoreFault.Unavailable, LogType.Error,
                        $"Analytics store: {file} is damaged ({damaged.Message}) and could not be replaced ({problem}); this session's events are not stored.");
                    return false;
                }
                replacedDamaged = true;
                setAsidePath = aside;
                messages.Enqueue((LogType.Error,
                    $"Analytics store: {file} is damaged ({damaged.Message}); kept as {System.IO.Path.GetFileName(aside)} and a new database is started."));
                retryAt = DateTime.MinValue;
                return true;
            case AnalyticsSqliteException { ErrorCode: 14 } cannotOpen:
                Disable(AnalyticsStoreFault.Unavailable, LogType.Warning,
                    $"Analytics store: {file} cannot be opened or created ({cannotOpen.Message}); this session's events are not stored.");
                return false;
            default:
                Report(LogType.Error, "write", $"Analytics store: writing {file} failed ({ex.Message}); the events are tried again.");
                return false;
        }
    }

    private void Disable(AnalyticsStoreFault kind, LogType type, string text)
    {
        disabled = true;
        fault = kind;
        db?.Dispose();
        db = null;
        Report(type, kind.ToString(), text);
    }

    private void Recovered()
    {
        lock (reported)
        {
            if (fault == AnalyticsStoreFault.Locked)
            {
                fault = AnalyticsStoreFault.None;
                if (reported.Remove("locked"))
                    messages.Enqueue((LogType.Log, "Analytics store: the database is free again; the waiting events are written."));
            }
            reported.Remove("write");
        }
    }

    // The batch's first event waited longest; the longest wait so far is kept for the tests of the interval's promise.
    private void NoteWait(long reportedMs)
    {
        var waited = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - reportedMs;
        if (waited > Interlocked.Read(ref longestWaitMs)) Interlocked.Exchange(ref longestWaitMs, waited);
    }

    private void Drop(List<AnalyticsEvent> pending, int count)
    {
        if (count <= 0) return;
        pending.RemoveRange(0, count);
        Interlocked.Add(ref dropped, count);
        Interlocked.Add(ref settled, count);
    }

    private void Settle()
    {
        lock (settleGate) Monitor.PulseAll(settleGate);
    }

    // One line per kind of trouble until it clears, however often it recurs.
    private void Report(LogType type, string kind, string text)
    {
        lock (reported)
            if (!reported.Add(kind)) return;
        messages.Enqueue((type, text));
    }
}
