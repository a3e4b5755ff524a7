namespace KnockoutLeague.Fighting.Netplay;

/// <summary>What a rollback session counted: rollbacks and their depth, re-simulation cost, traffic and dropped messages.</summary>
public sealed class SessionStats
{
    /// <summary>Rollbacks of each depth in steps (index = depth).</summary>
    public long[] DepthCounts { get; } = new long[RollbackSession.StateRing + 1];
    /// <summary>Rollbacks made.</summary>
    public long Rollbacks { get; internal set; }
    /// <summary>Steps simulated again.</summary>
    public long ResimulatedSteps { get; internal set; }
    /// <summary>The longest time one tick spent restoring and re-simulating, in stopwatch ticks.</summary>
    public long WorstResimTicks { get; internal set; }
    /// <summary>Steps the local side waited to let the other catch up.</summary>
    public long WaitedSteps { get; internal set; }
    /// <summary>Messages sent.</summary>
    public long MessagesSent { get; internal set; }
    /// <summary>Bytes sent.</summary>
    public long BytesSent { get; internal set; }
    /// <summary>Messages received and taken.</summary>
    public long MessagesReceived { get; internal set; }
    /// <summary>Bytes received (taken or dropped).</summary>
    public long BytesReceived { get; internal set; }
    /// <summary>Messages dropped as bad or foreign.</summary>
    public long Dropped { get; internal set; }
}
