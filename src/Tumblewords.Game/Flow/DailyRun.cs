using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Flow;

/// <summary>
/// The daily puzzle on its level: lays the board from the day's seed, counts the seconds played
/// (game time once the board shows, so a paused or hidden level does not count) and the tools
/// used, keeps them with the saved board, and records the day when its last word is found, if
/// that is still its day.
/// </summary>
public sealed class DailyRun(DailyPuzzle puzzle, int words, GameController controller, LevelController level) : Component, IFrameUpdate
{
    /// <summary>How often the time played is kept while no word or tool saves it, so a killed game loses at most this much.</summary>
    public const int SAVE_EVERY_SECONDS = 10;

    private IRandomSource? sourceBefore;
    private int savedSeconds;
    private long playedMicros;
    private int tools;
    private bool finished;

    public DailyPuzzle Puzzle => puzzle;

    public int Seconds => (int)(playedMicros / GameClock.MicrosPerSecond);

    public int Tools => tools;

    /// <summary>Why the finish did not count (the day was over), or null.</summary>
    public string? Refusal { get; private set; }

    private DailyStore Daily => Services.Get<DailyStore>();

    /// <summary>Just before the board is laid: the day's seed takes the draws, and the caption names the day.</summary>
    public void BeforeBoard()
    {
        var random = Services.Get<SwitchedRandom>();
        sourceBefore ??= random.Source;
        random.Source = new SeededRandom(puzzle.Seed);
        level.LevelNumberText.Text = "DAILY " + puzzle.DayText;
    }

    /// <summary>Keeps the seconds and tools with the board, in the action that saved it.</summary>
    public void SaveProgress()
    {
        if (!finished)
        {
            savedSeconds = Seconds;
            Daily.SaveProgress(new DailyProgress(puzzle.DateNumber, savedSeconds, tools));
        }
    }

    /// <summary>
    /// The last word is found (inside its action): on the puzzle's own day the result is stored and
    /// the day's play dropped; on a later day (the game stood open past midnight) nothing counts, as
    /// with the daily gift, and the day's play is dropped all the same, since its day is over.
    /// </summary>
    public void RecordWin()
    {
        if (finished)
        {
            return;
        }

        var today = DateNumbers.GetTimeNow(Services.Get<IDevice>());
        Services.Get<Storage>().Transaction(() =>
        {
            if (today != puzzle.DateNumber)
            {
                Refusal = $"The {puzzle.DayText} puzzle ended at midnight: not counted";
                Services.Get<ILog>().Write($"the daily puzzle of {puzzle.DayText} was finished on {today}: not counted");
            }
            else
            {
                Daily.AddResult(new DailyResult(puzzle.DateNumber, words, tools, Seconds));
            }

            Daily.ClearPlay();
        });
        finished = true;
    }

    /// <summary>The won level is over: the game controller goes back to the daily screen.</summary>
    public void ShowOver() => controller.DailyOver(Refusal);

    public void FrameUpdate()
    {
        if (!finished && level.IsRevealed)
        {
            playedMicros += Scene.Clock.DeltaMicros;
            if (Seconds >= savedSeconds + SAVE_EVERY_SECONDS)
            {
                SaveProgress();
            }
        }
    }

    protected override void OnAttach()
    {
        if (Daily.DayInPlay() is { } inPlay && inPlay.Date == puzzle.DateNumber)
        {
            playedMicros = inPlay.Seconds * GameClock.MicrosPerSecond;
            savedSeconds = inPlay.Seconds;
            tools = inPlay.Tools;
        }

        Services.Get<Wallet>().ToolUsed.Subscribe(this, _ =>
        {
            tools++;
            SaveProgress();
        });
    }

    protected override void OnDisable() => SaveProgress();

    protected override void OnDestroy()
    {
        if (sourceBefore != null)
        {
            Services.Get<SwitchedRandom>().Source = sourceBefore;
        }
    }
}
