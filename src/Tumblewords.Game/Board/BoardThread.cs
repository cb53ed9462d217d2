using Tumblewords.Engine;

namespace Tumblewords.Game.Board;

/// <summary>
/// The class-wide state a board is laid out with (its geometry, the column pool and the random
/// source). The game lays out one board at a time and shares one set; a tool that lays out
/// boards on many threads at once gives each thread its own with <see cref="Own"/>.
/// </summary>
public static class BoardThread
{
    private static readonly BoardGeometry SharedGeometry = new();
    private static List<int> sharedPool = [];

    [ThreadStatic]
    private static BoardGeometry? ownGeometry;

    [ThreadStatic]
    private static List<int>? ownPool;

    public static BoardGeometry Geometry => ownGeometry ?? SharedGeometry;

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

    /// <summary>Gives the calling thread a geometry, a column pool and a random source of its own until disposed.</summary>
    public static IDisposable Own(IRandomSource random)
    {
        ownGeometry = new BoardGeometry();
        ownPool = [];
        PlatformServices.SetThreadRandom(random);
        return new Release();
    }

    private sealed class Release : IDisposable
    {
        public void Dispose()
        {
            ownGeometry = null;
            ownPool = null;
            PlatformServices.SetThreadRandom(null);
        }
    }
}
