using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Layout;

namespace Tumblewords.Benchmarks;

/// <summary>
/// The scene services of a benchmark, as a headless tool run has them: an in-memory store, a silent
/// log, a fixed seed, no sound and a data directory of its own, with the game's services beside them.
/// </summary>
public static class Quiet
{
    /// <summary>A fresh headless host on those services; <paramref name="data"/> is the data directory to delete afterwards.</summary>
    public static HeadlessHost SetUp(out string data)
    {
        data = Path.Combine(Path.GetTempPath(), "tumblewords-benchmarks-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        var services = new ServiceRegistry();
        services.Add<IDevice>(new Device("benchmark"));
        services.Add<IKeyValueStore>(new MemoryKeyValueStore());
        services.Add<ILog>(new MemoryLog());
        services.Add<IAssets>(new FolderAssets(FolderAssets.DefaultRoot, data));
        services.Add<IAudio>(new RecordingAudio());
        SwitchedRandom.AddTo(services, new SeededRandom(7));
        return new HeadlessHost(GameServices.AddTo(services));
    }
}
