using Tumblewords.Platform;

namespace Tumblewords.Benchmarks;

/// <summary>The platform services of a benchmark: an in-memory store, a silent log, a fixed seed and a data directory of its own.</summary>
public static class Quiet
{
    public static string SetUp()
    {
        var data = Path.Combine(Path.GetTempPath(), "tumblewords-benchmarks-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        PlatformServices.Device = new Device("benchmark");
        PlatformServices.Store = new MemoryKeyValueStore();
        PlatformServices.Log = new MemoryLog();
        PlatformServices.Assets = new FolderAssets(FolderAssets.DefaultRoot, data);
        PlatformServices.Audio = new RecordingAudio();
        PlatformServices.Random = new SeededRandom(7);
        return data;
    }
}
