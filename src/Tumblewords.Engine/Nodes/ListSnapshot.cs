using System.Buffers;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// A copy of a list to walk while the walk may change the list (a child destroyed by its parent's
/// disable, a routine starting another). The copy lives in a pooled array handed back when
/// disposed, so walking the tree or running a frame does not allocate a new array each time.
/// </summary>
internal readonly struct ListSnapshot<T> : IDisposable
    where T : class
{
    private readonly T[] items;
    private readonly int count;

    public ListSnapshot(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (count > 0)
        {
            // The pool must not keep the nodes and components alive.
            Array.Clear(items, 0, count);
            ArrayPool<T>.Shared.Return(items);
        }
    }
}
