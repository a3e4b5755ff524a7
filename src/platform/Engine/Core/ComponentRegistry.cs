namespace KnockoutLeague.Engine;

/// <summary>
/// Every live component of the runtime in order of creation. Frame steps iterate a snapshot, so components
/// may be added or destroyed while a step runs.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly List<Component> items = new();
    private Component[] snapshot = Array.Empty<Component>();
    private bool dirty;
    private long sequence;

    public int Count => items.Count;

    public void Add(Component c)
    {
        c.Sequence = ++sequence;
        items.Add(c);
        dirty = true;
    }

    public void Remove(Component c)
    {
        // Components are appended in sequence order, so the index can be found by binary search.
        var lo = 0;
        var hi = items.Count - 1;
        while (lo <= hi)
        {
            var mid = (lo + hi) >> 1;
            var s = items[mid].Sequence;
            if (s == c.Sequence) { items.RemoveAt(mid); dirty = true; return; }
            if (s < c.Sequence) lo = mid + 1; else hi = mid - 1;
        }
    }

    /// <summary>The components as they were when the snapshot was last rebuilt; do not modify.</summary>
    public Component[] Snapshot()
    {
        if (dirty)
        {
            snapshot = items.ToArray();
            dirty = false;
        }
        return snapshot;
    }
}
