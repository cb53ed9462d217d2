namespace Tumblewords.Platform;

/// <summary>
/// Sets up the class-wide platform services for one run from its options: the data directory,
/// the key-value store, the log, the device, the assets, the random source and the audio.
/// </summary>
public sealed class PlatformSession : IDisposable
{
    private readonly SqliteKeyValueStore store;
    private readonly FileLog log;
    private readonly IAudio audio;

    public PlatformSession(HostOptions options, Func<IAssets, IAudio>? audioFactory = null, string? assetsRoot = null)
    {
        DataDirectory = options.ResolveDataDirectory();
        Directory.CreateDirectory(DataDirectory);
        log = new FileLog(Path.Combine(DataDirectory, "tumblewords.log"), options.Verbose);
        store = SqliteKeyValueStore.OpenOrRecover(Path.Combine(DataDirectory, "prefs.db"), log.Write);
        Device = new Device(Platform.Device.LoadOrCreateId(DataDirectory));
        PlatformServices.Log = log;
        PlatformServices.Store = store;
        PlatformServices.Device = Device;
        var assets = new FolderAssets(assetsRoot ?? FolderAssets.DefaultRoot, DataDirectory);
        PlatformServices.Assets = assets;
        PlatformServices.Random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom();
        audio = audioFactory?.Invoke(assets) ?? new RecordingAudio();
        PlatformServices.Audio = audio;
    }

    public string DataDirectory { get; }
    public Device Device { get; }

    public void Dispose()
    {
        (audio as IDisposable)?.Dispose();
        store.Dispose();
        log.Dispose();
    }
}
