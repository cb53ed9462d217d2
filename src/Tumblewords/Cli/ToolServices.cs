using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The services of the level designers' tools: nothing is stored or written, the log goes to
/// stderr with --verbose, the chapter files come from --assets DIR when given, and the random
/// source can be reseeded layout by layout.
/// </summary>
public static class ToolServices
{
    public static ServiceRegistry SetUp(CommandLine line) => SetUp(line, out _);

    public static ServiceRegistry SetUp(CommandLine line, out Device device)
    {
        var services = new ServiceRegistry();
        device = new Device("tool");
        services.Add<IDevice>(device);
        services.Add<IKeyValueStore>(new MemoryKeyValueStore());
        services.Add<ILog>(new ToolLog(line.Has("--verbose") ? Console.Error : null));
        services.Add<IAssets>(new FolderAssets(line.Value("--assets") ?? FolderAssets.DefaultRoot, Path.GetTempPath()));
        services.Add<IAudio>(new RecordingAudio());
        SwitchedRandom.AddTo(services, new SeededRandom(line.Int("--seed") ?? Environment.TickCount));
        return GameServices.AddTo(services);
    }
}
