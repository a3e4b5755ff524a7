using System.Collections;

namespace KnockoutLeague.Fighting.Simulation;

/// <summary>
/// A read-only view of one step's events. <c>foreach</c> over it uses the list's own struct enumerator, so reading the
/// events every step (the battle, the computer's eyes) allocates nothing; as an interface it is boxed like any struct.
/// </summary>
public readonly struct MatchEventList : IReadOnlyList<MatchEvent>
{
    private readonly List<MatchEvent> events;

    /// <summary>A view of <paramref name="events"/>.</summary>
    public MatchEventList(List<MatchEvent> events) => this.events = events;

    /// <summary>Events in the view.</summary>
    public int Count => events?.Count ?? 0;

    /// <summary>The event at <paramref name="index"/>.</summary>
    public MatchEvent this[int index] => events[index];

    /// <summary>An enumerator that is not boxed in a <c>foreach</c>.</summary>
    public List<MatchEvent>.Enumerator GetEnumerator() => (events ?? []).GetEnumerator();

    IEnumerator<MatchEvent> IEnumerable<MatchEvent>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
