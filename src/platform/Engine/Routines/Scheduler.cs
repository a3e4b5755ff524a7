/*
 * Holds delayed calls in one list and runs the due ones in Tick, after the frame's routines and
 * before late update. Schedule fixes the due time on the chosen clock. Cancelling only marks
 * entries; Tick drops them at its end. Due calls run in scheduling order, not by due time.
 */
namespace KnockoutLeague.Engine;

/// <summary>
/// Delayed and repeating calls, measured on game time or real time, cancellable by owner and name.
/// </summary>
public sealed class Scheduler
{
    private sealed class Entry
    {
        public Component? Owner;
        public string Name = "";
        public Action Action = () => { };
        public double Due;
        public float Rate;
        public bool RealTime;
        public bool Cancelled;
    }

    private readonly List<Entry> entries = new();
    private readonly Clock clock;

    internal Scheduler(Clock clock) => this.clock = clock;

    /// <summary>Schedules <paramref name="action"/> after <paramref name="delay"/>; repeats every <paramref name="rate"/> when positive.</summary>
    public void Schedule(Component? owner, string name, Action action, float delay, float rate, bool realTime)
    {
        entries.Add(new Entry
        {
            Owner = owner,
            Name = name,
            Action = action,
            Due = Now(realTime) + Math.Max(0, delay),
            Rate = rate,
            RealTime = realTime,
        });
    }

    public void Cancel(Component? owner, string name)
    {
        // Marking leaves the list intact; a null owner matches only ownerless calls.
        foreach (var e in entries)
            if (e.Owner == owner && e.Name == name) e.Cancelled = true;
    }

    public void CancelAll(Component owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    public bool IsScheduled(Component? owner, string name)
    {
        foreach (var e in entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    private double Now(bool realTime) => realTime ? clock.RealTimeExact : clock.GameTimeExact;

    /// <summary>Runs every due call; called once per frame after the routines.</summary>
    internal void Tick()
    {
        if (entries.Count == 0) return;
        // The copy lets an action schedule more calls; those wait for the next Tick, even with
        // zero delay.
        foreach (var e in entries.ToArray())
        {
            if (e.Cancelled) continue;
            if (e.Owner != null && e.Owner.IsDestroyed) { e.Cancelled = true; continue; }
            if (Now(e.RealTime) + 1e-6 < e.Due) continue;
            // Settled before the action runs, so the action can cancel its own repeat. Each Tick
            // runs an entry at most once: due 1.0, rate 0.5, clock 2.2 leaves due 1.5, and
            // following frames catch up.
            if (e.Rate > 0) e.Due += e.Rate; else e.Cancelled = true;
            try { e.Action(); }
            catch (Exception ex) { Log.Exception($"delayed call '{e.Name}'", ex); }
        }
        entries.RemoveAll(e => e.Cancelled);
    }
}
