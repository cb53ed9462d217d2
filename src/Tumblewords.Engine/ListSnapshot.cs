using System.Numerics;

namespace Tumblewords.Engine;

/// <summary>
/// A copy of a list to walk while the walk may change the list (a child destroyed by its parent's
/// disable, a routine starting another). The copy lives in a pooled array handed back when
/// disposed, so walking the tree or running a frame does not allocate a new array each time.
/// </summary>
/// <remarks>
/// The pool is the thread's own, not the runtime's shared one: the shared pool lends arrays across
/// threads and trims them after a full collection, so a frame that walked without allocating alone
/// allocated when other work ran beside it.
/// </remarks>
internal readonly struct ListSnapshot<T> : IDisposable
    where T : class
{
    [ThreadStatic]
    private static List<T[]>? free;

    private readonly T[] items;
    private readonly int count;

    public ListSnapshot(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? [] : Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (count > 0)
        {
            // The pool must not keep the nodes and components alive.
            Array.Clear(items, 0, count);
            (free ??= []).Add(items);
        }
    }

    private static T[] Rent(int count)
    {
        var pool = free ??= [];
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            if (pool[i].Length >= count)
            {
                var found = pool[i];
                pool.RemoveAt(i);
                return found;
            }
        }

        return new T[Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)count))];
    }
}
