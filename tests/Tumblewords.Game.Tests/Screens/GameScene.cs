using Tumblewords.Engine;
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
    public Starter Starter => Built.Starter;
    public MenuCtrl Menu => Built.Menu!;
    public Settings Settings => Built.Settings!;
    public StoreCtrl Store => Built.Store!;

    /// <summary>The gift panel while it exists.</summary>
    public CheckInGiftCtrl? Gift => Starter.checkInGift is { IsDestroyed: false } panel ? panel.GetComponent<CheckInGiftCtrl>() : null;

    public Node? StageObject => Built.GameController.currentStage;

    public StageList? List => Menu.stageList?.GetComponentInChildren<StageList>();

    public void Tap(Node node) => Host.Tap(node.WorldRect.Center);

    public void Tap(Button button) => Tap(button.Node);

    public void Back() => Tap(Menu.backBtn!);

    public void PressBackKey()
    {
        Host.PressBack();
        Host.Step();
    }

    public void OpenLevels() => Tap(Menu.levelsBtn!);

    public void StartLevel() => Tap(Starter.starterBtn!);

    public void Dispose() => World.Dispose();
}
