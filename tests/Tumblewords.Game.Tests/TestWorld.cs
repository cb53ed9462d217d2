using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests;

/// <summary>
/// A fresh headless world for one test: an empty in-memory store, a memory log, a fixed date,
/// the shipped assets, an empty event bus and a headless host whose time moves only when stepped.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly string dataDirectory;

    public TestWorld(IRandomSource? random = null, DateTime? today = null)
    {
        Events.Reset();
        Config.ResetRunValues();
        Colours.Use(0);
        AnalyticsUtils.Analytics = null;
        AnalyticsUtils.Social = null;
        AdManager.Sdk = new NoAdvertising();
        AdManager.deadCount = 0;

        // No advert cards unless a test asks for them: a card would catch the presses of unrelated tests.
        ServiceOptions.Current = new ServiceOptions { Ads = AdsMode.Off };
        dataDirectory = Path.Combine(Path.GetTempPath(), "tumblewords-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        Today = today ?? new DateTime(2026, 12, 23);
        Device = new Device("test-device", () => Today);
        PlatformServices.Store = Store;
        PlatformServices.Log = Log;
        PlatformServices.Device = Device;
        PlatformServices.Random = random ?? new SeededRandom(12345);
        PlatformServices.Assets = new FolderAssets(FolderAssets.DefaultRoot, dataDirectory);
        PlatformServices.Audio = Audio;
        Host = new HeadlessHost();
    }

    public MemoryKeyValueStore Store { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public Device Device { get; }
    public DateTime Today { get; set; }
    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public string DataDirectory => dataDirectory;

    public Node Node(string name = "node", Node? parent = null) => Scene.CreateNode(name, parent ?? Scene.Root);

    public void Dispose()
    {
        // Destroying the scene lets every component withdraw its class-wide subscriptions.
        foreach (var child in Scene.Root.Children.ToArray())
        {
            child.Destroy();
        }

        Events.Reset();
        if (AudioCtrl.Instance != null)
        {
            AudioCtrl.Instance.Node.Destroy();
        }

        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
