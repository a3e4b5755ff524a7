namespace KnockoutLeague.Plugins.Analytics;

/// <summary>How the analytics store writes; the defaults are the game's.</summary>
public sealed record AnalyticsStoreOptions
{
    /// <summary>
    /// The longest an event waits in memory until it is written, the write's own time included (a killed process loses
    /// at most this much), while one write takes less than half of it.
    /// </summary>
    public TimeSpan FlushInterval { get; init; } = TimeSpan.FromMilliseconds(200);

    /// <summary>Events in one transaction at most.</summary>
    public int MaxBatch { get; init; } = 8192;

    /// <summary>Events kept in memory while the database is locked; beyond this the oldest are dropped.</summary>
    public int MaxPending { get; init; } = 100_000;

    /// <summary>Seconds a statement waits for another program's lock before the batch is retried later.</summary>
    public int BusyTimeoutSeconds { get; init; } = 2;

    /// <summary>Pause before a batch that met a lock is tried again.</summary>
    public TimeSpan RetryInterval { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>How long the game's end waits for a database that another program holds locked before the events still waiting are given up (and counted in the log).</summary>
    public TimeSpan ExitLockWait { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>The app version written into each session row.</summary>
    public string AppVersion { get; init; } = "";

    /// <summary>
    /// Opens the file the way SQLite opens one the process may not write (tests stand in for a write-protected file,
    /// which file modes cannot give a process running with administrator rights).
    /// </summary>
    internal bool OpenReadOnly { get; init; }

    /// <summary>Extra time each batch's write takes (tests stand in for a disk under load).</summary>
    internal TimeSpan WriteDelay { get; init; }
}
