namespace Tumblewords.Game.Board;

/// <summary>
/// The class-wide state a board is laid out with (its geometry and the column pool). The game lays
/// out one board at a time and shares one set; a tool that lays out boards on many threads at once
/// gives each thread its own with <see cref="Own"/> (and each thread's scene its own random source).
/// </summary>
public static class BoardThread
{
    private static BoardGeometry sharedGeometry = new();
    private static List<int> sharedPool = [];

    [ThreadStatic]
    private static BoardGeometry? ownGeometry;

    [ThreadStatic]
    private static List<int>? ownPool;

    public static BoardGeometry Geometry => ownGeometry ?? sharedGeometry;

    /// <summary>The pool of columns not yet given to a vertical word.</summary>
    public static List<int> ColumnPool
    {
        get => ownPool ?? sharedPool;
        set
        {
            if (ownPool != null)
            {
                ownPool = value;
            }
            else
            {
                sharedPool = value;
            }
        }
    }

    /// <summary>Gives the calling thread a geometry and a column pool of its own until disposed.</summary>
    public static IDisposable Own()
    {
        ownGeometry = new BoardGeometry();
        ownPool = [];
        return new Release();
    }

    /// <summary>Back to a fresh shared geometry and an empty pool (a new session).</summary>
    public static void Reset()
    {
        sharedGeometry = new BoardGeometry();
        sharedPool = [];
    }

    private sealed class Release : IDisposable
    {
        public void Dispose()
        {
            ownGeometry = null;
            ownPool = null;
        }
    }
}
