using Tumblewords.Engine;

namespace Tumblewords.Cli;

/// <summary>
/// The platform services of the level designers' tools: nothing is stored or written, the log
/// goes to stderr with --verbose, and the chapter files come from --assets DIR when given.
/// </summary>
public static class ToolServices
{
    public static Device SetUp(CommandLine line)
    {
        var device = new Device("tool");
        PlatformServices.Device = device;
        PlatformServices.Store = new MemoryKeyValueStore();
        PlatformServices.Log = new ToolLog(line.Has("--verbose") ? Console.Error : null);
        PlatformServices.Assets = new FolderAssets(line.Value("--assets") ?? FolderAssets.DefaultRoot, Path.GetTempPath());
        PlatformServices.Audio = new RecordingAudio();
        PlatformServices.Random = new SeededRandom(line.Int("--seed") ?? Environment.TickCount);
        return device;
    }
}
