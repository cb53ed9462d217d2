namespace Tumblewords.Engine;

/// <summary>
/// The platform facilities that the game's class-wide helpers reach (storage, random draws, the
/// debug log, the device, assets, audio). The host sets them once before the scene starts;
/// tests set their own.
/// </summary>
public static class PlatformServices
{
    private static IRandomSource? random;
    private static ILog? log;
    private static IDevice? device;
    private static IAssets? assets;
    private static IAudio? audio;
    private static IKeyValueStore? store;

    [ThreadStatic]
    private static IRandomSource? threadRandom;

    public static IRandomSource Random
    {
        get => threadRandom ?? random ?? throw Missing(nameof(Random));

        // A thread with a source of its own replaces only that one.
        set
        {
            if (threadRandom != null)
            {
                threadRandom = value;
            }
            else
            {
                random = value;
            }
        }
    }

    public static ILog Log
    {
        get => log ?? throw Missing(nameof(Log));
        set => log = value;
    }

    public static IDevice Device
    {
        get => device ?? throw Missing(nameof(Device));
        set => device = value;
    }

    public static IAssets Assets
    {
        get => assets ?? throw Missing(nameof(Assets));
        set => assets = value;
    }

    public static IAudio Audio
    {
        get => audio ?? throw Missing(nameof(Audio));
        set => audio = value;
    }

    public static IKeyValueStore Store
    {
        get => store ?? throw Missing(nameof(Store));
        set => store = value;
    }

    /// <summary>A random source for the calling thread alone (null: back to the shared one), for tools that lay out boards on many threads.</summary>
    public static void SetThreadRandom(IRandomSource? source) => threadRandom = source;

    private static InvalidOperationException Missing(string what) => new($"the platform has no {what} set up yet");
}
