using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Board;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests;

/// <summary>
/// A fresh headless world for one test: an empty in-memory store, a memory log, a fixed date,
/// the shipped assets, an empty event bus and a headless host whose time moves only when stepped.
/// Its scene holds the services a run's scene holds, the game's own among them.
/// </summary>
public sealed class TestWorld : IDisposable
{
    /// <summary>No advert cards unless a test asks for them: a card would catch the presses of unrelated tests.</summary>
    public static readonly ServiceOptions NoAds = new() { Ads = AdsMode.Off };

    private readonly string dataDirectory;

    public TestWorld(IRandomSource? random = null, DateTime? today = null, IKeyValueStore? store = null)
    {
        dataDirectory = Path.Combine(Path.GetTempPath(), "tumblewords-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDirectory);
        Today = today ?? new DateTime(2026, 12, 23);
        Device = new Device("test-device", () => Today);
        Services.Add(store ?? Store);
        Services.Add<ILog>(Log);
        Services.Add<IDevice>(Device);
        Random = SwitchedRandom.AddTo(Services, random ?? new SeededRandom(12345));
        Assets = Services.Add(new SwitchedAssets(new FolderAssets(FolderAssets.DefaultRoot, dataDirectory)));
        Services.Add<IAssets>(Assets);
        Services.Add<IAudio>(Audio);
        GameServices.AddTo(Services);
        Host = new HeadlessHost(Services);
    }

    public ServiceRegistry Services { get; } = new();
    public MemoryKeyValueStore Store { get; } = new();
    public MemoryLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public Device Device { get; }

    /// <summary>The scene's random source; a test may set the source its draws come from.</summary>
    public SwitchedRandom Random { get; }

    /// <summary>The scene's assets; a test may install a package of its own.</summary>
    public SwitchedAssets Assets { get; }
    public Storage Storage => Services.Get<Storage>();
    public AnalyticsReporter Analytics => Services.Get<AnalyticsReporter>();
    public Advertising Advertising => Services.Get<Advertising>();
    public DateTime Today { get; set; }
    public HeadlessHost Host { get; }
    public Scene Scene => Host.Scene;
    public string DataDirectory => dataDirectory;

    /// <summary>The scene's dictionary, once one is attached.</summary>
    public DictionaryDatabase? Dictionary => Services.TryGet<DictionaryDatabase>();

    public Node Node(string name = "node", Node? parent = null) => Scene.CreateNode(name, parent ?? Scene.Root);

    public Wallet Wallet => Services.Get<Wallet>();

    public BoardGeometry Geometry => Services.Get<BoardGeometry>();

    /// <summary>The component the test's own signal handlers belong to.</summary>
    public TestListener Listener => listener ??= Node("listener").AddComponent(new TestListener());

    private TestListener? listener;

    /// <summary>The wallet's changes from now on, in order: "stocks" for a tool taken from its stock, "gold N" for N gold added (negative: charged).</summary>
    public List<string> RecordWallet()
    {
        var seen = new List<string>();
        Wallet.StocksChanged.Subscribe(Listener, () => seen.Add("stocks"));
        Wallet.GoldChanged.Subscribe(Listener, change => seen.Add("gold " + change.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return seen;
    }

    /// <summary>A second host on the same store, log, device and assets, with game services of its own: a later run of the game.</summary>
    public HeadlessHost NewHost()
    {
        var services = new ServiceRegistry();
        services.Add<IKeyValueStore>(Store);
        services.Add<ILog>(Log);
        services.Add<IDevice>(Device);
        services.Add<IRandomSource>(Random);
        services.Add<IAssets>(Assets);
        services.Add<IAudio>(Audio);
        return new HeadlessHost(GameServices.AddTo(services));
    }

    /// <summary>The whole game's scene, as a run builds it (without advert cards unless asked for).</summary>
    public SceneLayout.Built BuildScene(ServiceOptions? options = null) => SceneLayout.Build(Scene, options ?? NoAds);

    public void Dispose()
    {
        // Destroying the scene lets every component withdraw its class-wide subscriptions.
        foreach (var child in Scene.Root.Children.ToArray())
        {
            child.Destroy();
        }

        Dictionary?.CloseDatabase();
        try
        {
            Directory.Delete(dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
