namespace Tumblewords.Platform;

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

    public static IRandomSource Random
    {
        get => random ?? throw Missing(nameof(Random));
        set => random = value;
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

    private static InvalidOperationException Missing(string what) => new($"the platform has no {what} set up yet");
}
