using System.Collections;

namespace KnockoutLeague.Engine;

/// <summary>
/// A read-only window on a list that the engine owns (an object's components, a transform's children). A
/// <c>foreach</c> over it uses the list's own struct enumerator, so walking the tree every frame allocates nothing;
/// seen as an <see cref="IReadOnlyList{T}"/> (LINQ, assertions) it behaves like the list.
/// </summary>
public readonly struct ReadOnlyListView<T> : IReadOnlyList<T>
{
    private readonly List<T> items;

    internal ReadOnlyListView(List<T> items) => this.items = items;

    /// <summary>The number of items now.</summary>
    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>The list's struct enumerator: the list must not change while it is walked.</summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>A copy of the items, to walk while the list may change.</summary>
    public T[] ToArray() => items.ToArray();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
