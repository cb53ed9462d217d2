using Tumblewords.Engine.Timing;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The bench level played through the stage template: a level of twelve columns and 79 tiles,
/// laid again until the layout comes out twelve columns wide, left to settle after its reveal.
/// The player is past the first level's lesson (its hand shows only until a first word is found).
/// What is shown over it once it stands is the scene's own.
/// </summary>
public abstract class PlayedLevelBench(SceneLayout.Built built, int frames) : BenchScene(built, frames)
{
    public const int COLUMNS = 12;

    /// <summary>A twelve-letter frame word and enough words to fill six panel rows.</summary>
    public static readonly LevelData Level = new()
    {
        Content =
        [
            "CONFECTIONER", "CROISSANT", "BREAD", "CAKE", "PIE", "BUN", "TART", "ROLL", "SCONE", "MUFFIN", "BAGEL", "FLOUR",
            "OVEN", "CRUST", "DOUGH",
        ],
        Theme = "At the Bakery",
    };

    /// <summary>Game seconds after the reveal: the tiles have landed and the panel has grown in.</summary>
    private const double SETTLE_SECONDS = 0.6;

    /// <summary>Half of the layouts take a vertical frame and are one column wider: those are laid again.</summary>
    private const int MAX_LAYOUTS = 30;

    /// <summary>Frames after the stage-over screen appears before measuring: the burst is then in the air.</summary>
    private const int BURST_FRAMES = 5;

    private int layouts;
    private int framesSinceOver = -1;
    private double revealedAt = -1;

    protected LevelController? Stage { get; private set; }

    /// <summary>True once the board stands twelve columns wide and has settled.</summary>
    protected bool Settled { get; private set; }

    protected string LevelDescription
    {
        get
        {
            var generator = Stage!.Board;
            return $"\"{Level.Theme}\", {generator.Columns} columns, {generator.TileViews.Count} tiles, " +
                   $"{Stage.AnswerPanel.SlotsByWord.Count} panel words";
        }
    }

    /// <summary>True once the stage-over screen has been up for a few frames (after <see cref="OverShown"/>).</summary>
    protected bool OverInTheAir => framesSinceOver > BURST_FRAMES;

    /// <summary>Called once when the board has settled, to put up what is timed over it.</summary>
    protected abstract void OnSettled();

    /// <summary>The stage-over screen has just appeared: the frames are counted from here.</summary>
    protected void OverShown() => framesSinceOver = 0;

    protected override void Steer()
    {
        if (framesSinceOver >= 0)
        {
            framesSinceOver++;
        }

        if (Settled)
        {
            return;
        }

        if (Stage == null)
        {
            // Everything has started: leave the start page as its start button would.
            Built.Starter.SkipToLevel();
            NewStage();
            return;
        }

        var generator = Stage.Board;
        if (generator.Columns > 0 && generator.Columns != COLUMNS)
        {
            Stage.Node.Destroy();
            NewStage();
            return;
        }

        if (!Stage.IsRevealed)
        {
            return;
        }

        if (revealedAt < 0)
        {
            revealedAt = Now;
        }

        if (Now - revealedAt >= SETTLE_SECONDS)
        {
            Settled = true;
            OnSettled();
        }
    }

    private void NewStage()
    {
        if (++layouts > MAX_LAYOUTS)
        {
            throw new InvalidOperationException($"no layout of the bench level had {COLUMNS} columns in {MAX_LAYOUTS} tries");
        }

        var controller = Built.GameController;
        controller.Services.Get<Storage>().Progress.SetTutorialDone();
        var node = controller.LevelTemplate.Instantiate(controller.Node);
        node.SetAsFirstSibling();
        Stage = node.Require<LevelController>();
        controller.Node.StartRoutine(Stage.Init(1, Level));
    }
}
