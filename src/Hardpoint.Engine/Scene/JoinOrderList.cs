using System.Collections;

namespace Hardpoint.Engine.Scene;

/// <summary>
/// Members in the order they joined. Leaving is folded in at the next read, so a scene unload or the destruction of
/// a large object tree that removes many members costs one pass instead of one search per member.
/// </summary>
public sealed class JoinOrderList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> items = [];
    private readonly HashSet<T> leaving = new(ReferenceEqualityComparer.Instance);
    private readonly Predicate<T> isLeaving;

    internal JoinOrderList() => isLeaving = leaving.Contains;

    /// <summary>How many members there are now.</summary>
    public int Count
    {
        get
        {
            Settle();
            return items.Count;
        }
    }

    /// <summary>The member at this position in join order; throws when out of range.</summary>
    public T this[int index]
    {
        get
        {
            Settle();
            return items[index];
        }
    }

    /// <summary>Walks the members without allocating; the list must not change meanwhile.</summary>
    public List<T>.Enumerator GetEnumerator()
    {
        Settle();
        return items.GetEnumerator();
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item)
    {
        // One that left and comes back joins at the end, as if it had been removed at once.
        if (leaving.Contains(item)) Settle();
        items.Add(item);
    }

    internal void Remove(T item) => leaving.Add(item);

    private void Settle()
    {
        if (leaving.Count == 0) return;
        items.RemoveAll(isLeaving);
        leaving.Clear();
    }
}
