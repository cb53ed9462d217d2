namespace Tumblewords.Engine;

/// <summary>
/// Sets up the class-wide platform services for one run from its options: the data directory,
/// the key-value store, the log, the device, the assets, the random source and the audio.
/// </summary>
public sealed class PlatformSession : IDisposable
{
    private readonly DataFolder folder;
    private readonly SqliteKeyValueStore? store;
    private readonly FileLog? log;
    private readonly IAudio? audio;

    /// <param name="exclusive">
    /// True for a run that writes progress (the game, autoplay, prefs set): it holds the data
    /// directory's lock, and a second such run on the same directory is refused.
    /// </param>
    public PlatformSession(HostOptions options, bool exclusive, Func<IAssets, IAudio>? audioFactory = null, string? assetsRoot = null)
    {
        folder = DataFolder.Open(options.ResolveDataDirectory(), exclusive);
        try
        {
            DataDirectory = folder.Path;

            // Only the run holding the lock rotates the log: a tool beside a running game must not move its file.
            log = new FileLog(folder.LogPath, options.Verbose, exclusive ? FileLog.ROTATE_BYTES : null);
            store = folder.OpenStore(log.Write);
            Device = new Device(folder.LoadDeviceId());
            PlatformServices.Log = log;
            PlatformServices.Store = store;
            PlatformServices.Device = Device;
            var assets = new FolderAssets(assetsRoot ?? FolderAssets.DefaultRoot, DataDirectory);
            PlatformServices.Assets = assets;
            PlatformServices.Random = options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom();
            audio = audioFactory?.Invoke(assets) ?? new RecordingAudio();
            PlatformServices.Audio = audio;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string DataDirectory { get; }
    public Device Device { get; }

    public void Dispose()
    {
        (audio as IDisposable)?.Dispose();
        store?.Dispose();
        log?.Dispose();
        folder.Dispose();
    }
}
