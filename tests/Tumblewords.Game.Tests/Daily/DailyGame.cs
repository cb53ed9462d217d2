using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Daily;

/// <summary>
/// The whole game on the headless host for the daily puzzle: its own data directory and store (or
/// a store a test passes on, for a later run), a random source of its own seed, and the day a test
/// sets. Presses go through the pointer and the keys, as a player's would.
/// </summary>
internal sealed class DailyGame : IDisposable
{
    public DailyGame(DateTime today, int seed = 12345, IKeyValueStore? store = null, Action<IKeyValueStore>? arrange = null)
    {
        World = new TestWorld(new SeededRandom(seed), today, store);
        arrange?.Invoke(store ?? World.Store);
        Built = World.BuildScene();
        World.Host.Step();
    }

    public TestWorld World { get; }
    public SceneLayout.Built Built { get; }
    public HeadlessHost Host => World.Host;
    public DailyScreen Screen => Built.Daily;
    public LevelController? Stage => Built.GameController.CurrentLevel?.GetComponent<LevelController>();
    public IKeyValueStore Store => World.Services.Get<IKeyValueStore>();

    /// <summary>D on the start page: the daily screen opens.</summary>
    public void OpenScreen()
    {
        Host.PressKey(Key.D);
        Host.Step();
        Assert.True(Screen.Node.ActiveInHierarchy, "the daily screen opens on D");
    }

    /// <summary>Opens the screen, presses its play button and waits for the board to show.</summary>
    public LevelController Play()
    {
        OpenScreen();
        Assert.True(Screen.PlayButton.Node.ActiveInHierarchy, "the play button shows: " + Screen.Message.Text);
        Host.Tap(Screen.PlayButton.Node.WorldRect.Center);
        var stage = Stage!;
        Assert.True(Host.RunUntil(() => stage.IsRevealed, 10));
        return stage;
    }

    public string Board() => BoardText.Format(Stage!.Board.Model);

    /// <summary>Finds <paramref name="count"/> of the words in line, in one frame.</summary>
    public void FindWords(int count)
    {
        var handler = Stage!.Play;
        for (var i = 0; i < count && handler.RemainingWords > 0; i++)
        {
            handler.WordCheck(handler.WordsInLine.Keys.First());
        }
    }

    public void FindAllWords() => FindWords(int.MaxValue);

    public void Back() => Host.Tap(Built.Menu!.BackButton.Node.WorldRect.Center);

    public void Dispose() => World.Dispose();
}
