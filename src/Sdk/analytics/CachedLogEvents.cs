namespace VizizivOza;

/// <summary>
/// The events kept before the plug-in starts, in their order. Bounded: beyond <see cref="Capacity"/> the oldest is
/// dropped, with one warning, so a build that never starts its plug-in does not grow without end.
/// </summary>
internal sealed class CachedLogEvents
{
    /// <summary>Events kept at most.</summary>
    public const int Capacity = 5000;

    private readonly Queue<CachedLogEvent> records = new();
    private bool warned;

    public IReadOnlyCollection<CachedLogEvent> Records => records;

    public void Add(CachedLogEvent record)
    {
        if (records.Count >= Capacity)
        {
            records.Dequeue();
            if (!warned)
            {
                warned = true;
                EventManager.deReriri.LogWarning($"More than {Capacity} events waiting for the plug-in to start; the oldest are dropped.");
            }
        }
        records.Enqueue(record);
    }
}
