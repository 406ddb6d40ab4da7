using System.Runtime.InteropServices;

namespace Hardpoint.Desktop.Rendering;

/// <summary>
/// Items each with a key to order them by, smallest first. The keys are sorted beside the items as plain numbers,
/// which is several times quicker than sorting the items through a comparison.
/// </summary>
internal sealed class ByKey<T>
{
    private readonly List<float> keys = [];
    private readonly List<T> items = [];

    public int Count => items.Count;

    /// <summary>The items, in key order once <see cref="Sort"/> has run.</summary>
    public List<T> Items => items;

    public void Add(float key, T item)
    {
        keys.Add(key);
        items.Add(item);
    }

    public void Sort() => CollectionsMarshal.AsSpan(keys).Sort(CollectionsMarshal.AsSpan(items));

    public void Clear()
    {
        keys.Clear();
        items.Clear();
    }
}
