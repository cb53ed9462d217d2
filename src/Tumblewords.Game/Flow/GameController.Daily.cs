using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Flow;

public sealed partial class GameController : IDailyStarter
{
    /// <summary>How long the won daily puzzle's celebration shows before its screen comes back.</summary>
    public const float DAILY_OVER_SECONDS = 2.0f;

    /// <summary>
    /// Plays the day's puzzle as a level with a saved state of its own: the chapters' progress, saved board and
    /// tools' records are neither read nor written while it is in play. Its saved board is resumed
    /// when it is that day's; an older day's unfinished play is dropped, its day being over.
    /// </summary>
    public void StartDaily(DailyPuzzle puzzle)
    {
        LevelData level;
        try
        {
            level = ChapterLoader.Load(Services.Get<IAssets>(), puzzle.Chapter).GetLevel(puzzle.Level);
        }
        catch (ChapterDataException e)
        {
            Services.Get<ILog>().Write("the daily puzzle cannot be laid: " + e.Message);
            return;
        }

        DestroyLevel();
        if (StartPage.Node.ActiveInHierarchy)
        {
            StartPage.SkipToLevel();
        }

        SoundPlayer.Play(Services, GameNumbers.GAME_START);
        var daily = Services.Get<DailyStore>();
        var resumes = daily.DayInPlay()?.Date == puzzle.DateNumber;
        if (!resumes)
        {
            Storage.Transaction(daily.ClearPlay);
        }

        Storage.Level.Slot = LevelSlot.Daily;
        CurrentLevel = LevelTemplate.Instantiate(Node);
        CurrentLevel.SetAsFirstSibling();
        var controller = CurrentLevel.Require<LevelController>();
        controller.PlayDaily(CurrentLevel.AddComponent(new DailyRun(puzzle, level.Content.Length, this, controller)));
        var saved = resumes ? Storage.Level.GetUnfinishedBoard() : null;
        Services.Get<ILog>().Write($"daily puzzle {puzzle.DayText}: level {puzzle.LevelIndex}, seed {puzzle.Seed}" + (saved != null ? ", resumed" : ""));
        var n = LevelIndex.LevelNumber(puzzle.LevelIndex);
        initRoutine = saved != null ? Node.StartRoutine(controller.Init(n, level, saved)) : Node.StartRoutine(controller.Init(n, level));
    }

    /// <summary>The won daily puzzle leaves after its celebration, for its screen with the result (or why it did not count).</summary>
    public void DailyOver(string? notice) => Node.StartRoutine(LeaveDaily(notice));

    private IEnumerator<object?> LeaveDaily(string? notice)
    {
        var level = CurrentLevel;
        yield return Wait.Seconds(DAILY_OVER_SECONDS);
        if (CurrentLevel != level || level == null)
        {
            yield break;
        }

        DestroyLevel();
        StartPage.ReActiveStarterPage();
        Given(dailyScreen).Open(notice);
    }
}
