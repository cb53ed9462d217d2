using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Engine.Tests;

/// <summary>
/// A fresh headless scene for one engine test, on services of its own (an in-memory store, a memory
/// log, a device, a seeded random source, recorded audio): nothing is shared with another test, so
/// the engine's tests run in parallel.
/// </summary>
public sealed class EngineWorld : IDisposable
{
    public EngineWorld()
    {
        Services.Add<IKeyValueStore>(Store);
        Services.Add<ILog>(Log);
        Services.Add<IDevice>(Device);
        Services.Add<IRandomSource>(new SeededRandom(12345));
        Services.Add<IAudio>(Audio);
        Host = new HeadlessHost(Services);
    }

    public ServiceRegistry Services { get; } = new();
    public MemoryKeyValueStore Store { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public Device Device { get; } = new("test-device", () => new DateTime(2026, 12, 23));
    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;

    public Node Node(string name = "node", Node? parent = null) => Scene.CreateNode(name, parent ?? Scene.Root);

    public void Dispose()
    {
        foreach (var child in Scene.Root.Children.ToArray())
        {
            child.Destroy();
        }
    }
}
