using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>
/// The whole game scene on the headless backend, built over a store the test may fill first.
/// Taps go through the pointer at the centre of what is tapped, as a player's would.
/// </summary>
internal sealed class GameScene : IDisposable
{
    public GameScene(Action<IKeyValueStore>? arrange = null, DateTime? today = null)
    {
        World = new TestWorld(today: today);
        arrange?.Invoke(World.Store);
        Built = World.BuildScene();
        World.Host.Step();
    }

    public TestWorld World { get; }
    public SceneLayout.Built Built { get; }
    public HeadlessHost Host => World.Host;
    public StartPage Starter => Built.Starter;
    public MenuBar Menu => Built.Menu;
    public SettingsPanel Settings => Built.Settings;
    public StoreScreen Store => Built.Store;

    /// <summary>The gift panel while it exists.</summary>
    public DailyGift? Gift => Starter.DailyGift is { IsDestroyed: false } panel ? panel.GetComponent<DailyGift>() : null;

    public Node? StageObject => Built.GameController.CurrentLevel;

    public LevelList? List => Menu.LevelList?.GetComponentInChildren<LevelList>();

    public void Tap(Node node) => Host.Tap(node.WorldRect.Center);

    public void Tap(Button button) => Tap(button.Node);

    public void Back() => Tap(Menu.BackButton);

    public void PressBackKey()
    {
        Host.PressBack();
        Host.Step();
    }

    public void OpenLevels() => Tap(Menu.LevelsButton);

    public void StartLevel() => Tap(Starter.StartButton);

    public void Dispose() => World.Dispose();
}
