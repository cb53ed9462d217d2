using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Flow;

/// <summary>
/// While the start page stands idle, lays the level its start button would open once on a stage
/// built outside the scene and throws it away, so the code of the first level load has run (and
/// been compiled) before the press, and the first level loads as fast as later ones. The stage
/// never comes alive, saves nothing, and draws from a random source of its own, so the boards a
/// seed gives stay the same.
/// </summary>
public sealed class LevelLoadWarmUp : Component, IFrameUpdate
{
    /// <summary>Game seconds the start page shows before the warm-up: its own first frames go first.</summary>
    public const double IDLE_SECONDS = 0.3;

    public GameController? controller;
    public Starter? starter;

    /// <summary>How the file reading runs: on a worker thread; a test runs it at once.</summary>
    public Func<Func<StageBean>, Task<StageBean>> RunInBackground { get; init; } = Task.Run;

    private const int Steps = 4;

    private readonly SeededRandom warmRandom = new(1);
    private double shownAt = -1;
    private int step;
    private Node? stage;
    private Board.StageGenerator? generator;
    private Task<StageBean>? loading;

    public bool Done => step >= Steps;

    public void FrameUpdate()
    {
        if (step >= Steps || starter == null || !starter.Node.ActiveInHierarchy)
        {
            return;
        }

        if (shownAt < 0)
        {
            shownAt = Scene.Clock.Now;
        }

        if (Scene.Clock.Now - shownAt >= IDLE_SECONDS)
        {
            var random = PlatformServices.Random;
            PlatformServices.Random = warmRandom;
            try
            {
                Step();
            }
            finally
            {
                PlatformServices.Random = random;
            }

            step++;
        }
    }

    /// <summary>One step a frame, so that no frame of the idle start page takes the whole load.</summary>
    private void Step()
    {
        switch (step)
        {
            case 0 when controller?.stageTemplate is { } template:
                stage = template.Build(Scene);
                generator = stage.Require<StageCtrl>().generator;
                if (generator?.handler is StageHandler handler)
                {
                    handler.stageCtrl = null;
                }

                var (chapter, level) = StageIndex.Split(Storage.GetBestStageIndex());
                loading = RunInBackground(() => Read(chapter, level));
                break;
            case 1 when loading is { IsCompleted: false }:
                // Wait for the worker: this step again next frame.
                step--;
                break;
            case 2 when loading is { IsCompletedSuccessfully: true }:
                generator?.Init(loading.Result);
                break;
            case 3:
                // A damaged chapter file is the real load's to report; here it is only seen.
                _ = loading?.Exception;
                stage?.Destroy();
                stage = null;
                generator = null;
                break;
        }
    }

    /// <summary>
    /// On a worker: the chapter file, and a saved board written and read back, so that the JSON
    /// contracts of both are built before the level needs them (the first use of each costs milliseconds).
    /// </summary>
    private static StageBean Read(int chapter, int level)
    {
        var board = new UncompletedStageData<WordBean>([new WordBean("CAT", [new LetterBean("C", 0, 0)], 0, false)], 1, null, null, null);
        Json.Read<UncompletedStageData<WordBean>>(Json.Write(board));
        return ChapterLoader.Load(chapter).GetStageBean(level);
    }
}
