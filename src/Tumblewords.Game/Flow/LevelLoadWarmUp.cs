using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Flow;

/// <summary>
/// While the start page stands idle, lays the level its start button would open once on a stage
/// built outside the scene and throws it away, so the code of the first level load has run (and
/// been compiled) before the press, and the first level loads as fast as later ones. The stage
/// never hangs in the scene, saves nothing, and draws from a random source of its own, so the
/// boards a seed gives stay the same. Its tools sign up to the event bus when built, so a stage
/// left half-way when the page goes is thrown away at once: it would charge for every tool used.
/// </summary>
public sealed class LevelLoadWarmUp : Component, IFrameUpdate
{
    /// <summary>Game seconds the start page shows before the warm-up: its own first frames go first.</summary>
    public const double IDLE_SECONDS = 0.3;

    public required GameController Controller { get; init; }
    public required StartPage StartPage { get; init; }

    /// <summary>How the file reading runs: on a worker thread; a test runs it at once.</summary>
    public Func<Func<LevelData>, Task<LevelData>> RunInBackground { get; init; } = Task.Run;

    private const int Steps = 4;

    private readonly SeededRandom warmRandom = new(1);
    private double shownAt = -1;
    private int step;
    private Node? level;
    private Board.BoardView? generator;
    private Task<LevelData>? loading;

    public bool Done => step >= Steps;

    public void FrameUpdate()
    {
        if (step >= Steps)
        {
            return;
        }

        if (!StartPage.Node.ActiveInHierarchy)
        {
            if (level != null)
            {
                ThrowAway();
                step = Steps;
            }

            return;
        }

        if (shownAt < 0)
        {
            shownAt = Scene.Clock.Now;
        }

        if (Scene.Clock.Now - shownAt >= IDLE_SECONDS)
        {
            var random = Services.Get<SwitchedRandom>();
            var gameRandom = random.Source;
            random.Source = warmRandom;
            try
            {
                Step();
            }
            finally
            {
                random.Source = gameRandom;
            }

            step++;
        }
    }

    /// <summary>One step a frame, so that no frame of the idle start page takes the whole load.</summary>
    private void Step()
    {
        switch (step)
        {
            case 0:
                this.level = Controller.LevelTemplate.Build(Scene);
                var stage = this.level.Require<LevelController>();
                generator = stage.Board;
                stage.Play.Progress = null;

                var (chapter, level) = LevelIndex.Split(Services.Get<Storage>().Progress.GetBestLevelIndex());
                var assets = Services.Get<IAssets>();
                loading = RunInBackground(() => Read(assets, chapter, level));
                break;
            case 1 when loading is { IsCompleted: false }:
                // Wait for the worker: this step again next frame.
                step--;
                break;
            case 2 when loading is { IsCompletedSuccessfully: true }:
                generator?.Init(loading.Result);
                break;
            case 3:
                ThrowAway();
                break;
        }
    }

    private void ThrowAway()
    {
        // A damaged chapter file is the real load's to report; here it is only seen.
        _ = loading?.Exception;
        level?.Destroy();
        level = null;
        generator = null;
    }

    /// <summary>
    /// On a worker: the chapter file, and a saved board written and read back, so that the JSON
    /// contracts of both are built before the level needs them (the first use of each costs milliseconds).
    /// </summary>
    private static LevelData Read(IAssets assets, int chapter, int level)
    {
        var board = new SavedBoard<SavedWord>([new SavedWord("CAT", [new SavedTile("C", 0, 0)], 0, false)], 1, null, null, null);
        Json.Read<SavedBoard<SavedWord>>(Json.Write(board));
        return ChapterLoader.Load(assets, chapter).GetLevel(level);
    }
}
