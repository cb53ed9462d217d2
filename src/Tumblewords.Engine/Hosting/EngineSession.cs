using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Engine.Hosting;

/// <summary>
/// The engine's services for one run, opened from its options: the data directory, the key-value
/// store, the log, the device, the assets, the random source and the audio, in <see cref="Services"/>
/// for the scene the run builds. Disposing closes them and empties the registry.
/// </summary>
public sealed class EngineSession : IDisposable
{
    private readonly DataFolder folder;
    private readonly SqliteKeyValueStore? store;
    private readonly OrderedStoreWriter? writer;
    private readonly FileLog? log;
    private readonly IAudio? audio;

    /// <param name="exclusive">
    /// True for a run that writes progress (the game, autoplay, prefs set): it holds the data
    /// directory's lock, and a second such run on the same directory is refused.
    /// </param>
    /// <param name="writeBehind">
    /// True for a run in a window: the store's durable writes are made in order on a thread of
    /// their own (<see cref="OrderedStoreWriter"/>), so a frame never waits for the disk.
    /// </param>
    public EngineSession(HostOptions options, bool exclusive, Func<IAssets, ILog, IAudio>? audioFactory = null, string? assetsRoot = null,
        bool writeBehind = false)
    {
        folder = DataFolder.Open(options.ResolveDataDirectory(), exclusive);
        try
        {
            DataDirectory = folder.Path;

            // Only the run holding the lock rotates the log: a tool beside a running game must not move its file.
            log = new FileLog(folder.LogPath, options.Verbose, exclusive ? FileLog.ROTATE_BYTES : null);
            store = folder.OpenStore(log.Tell);
            Device = new Device(folder.LoadDeviceId());
            var assets = new FolderAssets(assetsRoot ?? FolderAssets.DefaultRoot, DataDirectory);
            audio = audioFactory?.Invoke(assets, log) ?? new RecordingAudio();
            Services.Add<ILog>(log);
            writer = writeBehind ? new OrderedStoreWriter(store) : null;
            Services.Add<IKeyValueStore>(writer ?? (IKeyValueStore)store);
            Services.Add<IDevice>(Device);
            Services.Add<IAssets>(assets);
            SwitchedRandom.AddTo(Services, options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom());
            Services.Add(audio);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string DataDirectory { get; }
    public Device Device { get; }

    /// <summary>The services the run's scene is built with; the game adds its own.</summary>
    public ServiceRegistry Services { get; } = new();

    public void Dispose()
    {
        Services.Clear();
        (audio as IDisposable)?.Dispose();
        try
        {
            // The writes still waiting are made before the store closes; a failure among them goes to the caller.
            writer?.Dispose();
        }
        finally
        {
            store?.Dispose();
            log?.Dispose();
            folder.Dispose();
        }
    }
}
