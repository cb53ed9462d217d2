/*
 * Plays the daily puzzle from the start page to its result through DailyGame, which supplies a
 * headless host, a store and a day the test can change. Time passes only when a test runs the
 * host, so figures such as 1:41 can be compared exactly. Tests seed the store before the scene is
 * built, act through taps, keys or the play handler, then read the screen, the DailyStore and the
 * raw keys. Several also play a chapter level, because the two kinds of play share one store and
 * must not disturb each other.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Daily;

/// <summary>The daily puzzle played through the whole game, headless, in exact ticks on an injected day.</summary>
public sealed class DailyPlayTests
{
    private static readonly DateTime Day = new(2027, 1, 2);

    /// <summary>The keys of the chapters' progress and of the furthest level's unfinished state.</summary>
    private static readonly string[] ChapterKeys =
    [
        Storage.Key.STAGE, Storage.Key.BEST_STAGE, Storage.Key.STAGE_DATA, Storage.Key.HINT_DATA, Storage.Key.SEARCH_WORD,
        Storage.Key.BONUS_WORDS, Storage.Key.TUTORIAL_DONE,
    ];

    [Fact]
    public void TheSameDateLaysTheSameBoardForEveryPlayerAndTheNextDateAnother()
    {
        // Two players: their own data, their own random seeds, one far into the chapters.
        using var first = new DailyGame(Day, seed: 1);
        // Both the seed and the progress differ, so a board that depended on either would differ
        // from the first player's.
        using var second = new DailyGame(Day, seed: 777, arrange: s => s.SetString(Storage.Key.BEST_STAGE, "3-4"));
        using var tomorrow = new DailyGame(Day.AddDays(1), seed: 1);

        first.Play();
        second.Play();
        tomorrow.Play();

        // The puzzle is worked out here from the date and the number of shipped chapters alone,
        // then used to load the level that the game should have received.
        var puzzle = DailyPuzzle.For(DateOnly.FromDateTime(Day), ChapterLoader.ShippedCount(first.World.Services));
        Assert.Equal(first.Board(), second.Board());
        Assert.Equal(first.Stage!.ReceivedLevel!.Content, ChapterLoader.Load(first.World.Assets, puzzle.Chapter).GetLevel(puzzle.Level).Content);
        // Tomorrow's game has the first player's seed, so the date is the only thing that can make
        // the content and the board differ.
        Assert.NotEqual(first.Stage.ReceivedLevel.Content, tomorrow.Stage!.ReceivedLevel!.Content);
        Assert.NotEqual(first.Board(), tomorrow.Board());
        Assert.Equal("DAILY 2027-01-02", first.Stage.LevelNumberText.Text);
    }

    [Fact]
    public void PlayingTheDailyLeavesTheChaptersProgressAndSavedLevelAsTheyWere()
    {
        using var game = new DailyGame(Day, arrange: s =>
        {
            s.SetString(Storage.Key.BEST_STAGE, "1-5");
            s.SetInt(Storage.Key.TUTORIAL_DONE, 1);
            s.SetInt(Storage.Key.IDEA_NUM, 5);
            s.SetInt(Storage.Key.SEARCH_NUM, 5);
            s.SetInt(Storage.Key.REBUILD_NUM, 20);
        });

        // The furthest level part-played: a word found, an idea and a magnifier used, then left.
        game.Host.Tap(game.Built.Starter.StartButton.Node.WorldRect.Center);
        // Held in a variable because Stage follows the controller's current level, which changes
        // once the daily is played.
        var chapterStage = game.Stage!;
        Assert.True(game.Host.RunUntil(() => chapterStage.IsRevealed, 10));
        game.FindWords(1);
        chapterStage.Play.HaveAnIdea();
        chapterStage.Play.SearchWord();
        var chapterBoard = game.Board();
        game.Back();
        // Leaving gets a second to finish before the keys are recorded; otherwise a late save by
        // the chapter level could look like a change made by the daily.
        game.Host.RunFor(1);
        var before = Chapter(game.Store);
        // Without this the comparisons below could pass on keys that were missing both times.
        // BONUS_WORDS is left out as it need not exist at this point, and Take(6) drops
        // TUTORIAL_DONE, which the test itself seeded.
        Assert.All(ChapterKeys.Take(6).Except([Storage.Key.BONUS_WORDS]), k => Assert.True(game.Store.HasKey(k), k));

        // The daily: tools used, part-played, left, resumed and won.
        var daily = game.Play();
        daily.Play.HaveAnIdea();
        daily.Play.SearchWord();
        game.FindWords(1);
        game.Back();
        game.Host.RunFor(1);
        // Compared once after leaving the daily part-played and again after winning it, since
        // saving and finishing are separate chances to write to a chapter key.
        Assert.Equal(before, Chapter(game.Store));
        game.Play();
        game.FindAllWords();
        game.Host.RunFor(GameControllerDailyOver + 1);

        Assert.Equal(before, Chapter(game.Store));
        Assert.NotNull(game.World.Services.Get<DailyStore>().Result(20270102));

        // And the chapter level resumes where it was left.
        game.Screen.CloseButton.Click();
        game.Host.Tap(game.Built.Starter.StartButton.Node.WorldRect.Center);
        var again = game.Stage!;
        Assert.True(game.Host.RunUntil(() => again.IsRevealed, 10));
        // The saved keys being equal is not the whole promise: the level must also rebuild the
        // same board from them.
        Assert.Equal(chapterBoard, game.Board());
    }

    /// <summary>The first level's lesson belongs to the first level: a new player who starts with the daily sees none, and keeps it for level 1.</summary>
    [Fact]
    public void ANewPlayersDailyShowsNoLessonAndLeavesItForTheFirstLevel()
    {
        // Nothing is arranged, so the store has no TUTORIAL_DONE key, which is what makes this a
        // new player.
        using var game = new DailyGame(Day);
        var stage = game.Play();
        // Three seconds give a lesson time to appear, so its absence is not just a matter of
        // looking too early.
        game.Host.RunFor(3);
        Assert.False(stage.Node.Require<FirstLevelLesson>().IsShowing);
        game.FindWords(1);
        game.Back();
        game.Host.RunFor(1);

        // The key must be absent altogether: if the daily set it, the first level would take its
        // lesson as done.
        Assert.False(game.Store.HasKey(Storage.Key.TUTORIAL_DONE));
        game.Screen.Hide();
        game.Host.Tap(game.Built.Starter.StartButton.Node.WorldRect.Center);
        var first = game.Stage!;
        Assert.True(game.Host.RunUntil(() => first.Node.Require<FirstLevelLesson>().IsShowing, 10));
    }

    [Fact]
    public void TheSolvedDayGivesALineWithItsFiguresAndNoWordOfItToTheClipboard()
    {
        using var game = new DailyGame(Day, arrange: s => s.SetInt(Storage.Key.IDEA_NUM, 5));
        var stage = game.Play();
        var words = stage.ReceivedLevel!.Content;
        // Recording starts once the board is showing, so the list holds only what is charged from
        // here on.
        var charges = game.World.RecordWallet();
        // 101 whole seconds are the 1:41 expected below. The extra half second keeps the figure
        // away from the edge of a second, and the words are then found without running the host,
        // so no play time is added.
        game.Host.RunFor(101.5);
        stage.Play.HaveAnIdea();
        game.FindAllWords();

        // Every tool paid for counts: the idea, and a rebuild of a board left with no word in line.
        var tools = charges.Count(c => c == "stocks" || c.StartsWith("gold -", StringComparison.Ordinal));
        Assert.True(tools >= 1);
        game.Host.RunFor(GameControllerDailyOver + 0.5);

        Assert.True(game.Screen.Node.ActiveInHierarchy, "the daily screen comes back with the result");
        Assert.False(game.Screen.PlayButton.Node.ActiveInHierarchy);
        game.Host.Tap(game.Screen.CopyButton.Node.WorldRect.Center);
        game.Host.Step();

        var line = Assert.Single(((RecordingClipboard)game.World.Device.Clipboard).Copied);
        // The caption says tool for one and tools for any other count, so the expected line
        // follows the number of charges recorded.
        Assert.Equal($"Tumblewords 2027-01-02: {words.Length} words, {tools} tool{(tools == 1 ? "" : "s")}, 1:41", line);
        // The line is meant for sharing, so it must not give away an answer, whatever the letter
        // case.
        Assert.All(words, w => Assert.DoesNotContain(w, line, StringComparison.OrdinalIgnoreCase));
        Assert.Equal(DailyScreen.COPIED, game.Screen.CopyCaption.Text);
        Assert.Equal("STREAK 1   BEST 1", game.Screen.StreakText.Text);
        Assert.True(game.Screen.Calendar.ShowsSolved(DateOnly.FromDateTime(Day)));
    }

    /// <summary>As with the daily gift, a day's puzzle counts only on its day: the game left open past midnight finishes nothing.</summary>
    [Fact]
    public void AFinishAfterMidnightIsRefusedAndTheNewDaysPuzzleIsOffered()
    {
        using var game = new DailyGame(Day);
        game.Play();
        game.FindWords(1);
        // Midnight passes while the board is part-played: the level still belongs to January 2
        // when its last word is found on January 3.
        game.World.Today = Day.AddDays(1);
        game.FindAllWords();
        game.Host.RunFor(GameControllerDailyOver + 0.5);

        var daily = game.World.Services.Get<DailyStore>();
        // A refused finish also has to clear up: no solved day, no day in play and no saved board,
        // or the old puzzle would be offered for resuming on the new day.
        Assert.Empty(daily.SolvedDays());
        Assert.Null(daily.DayInPlay());
        Assert.False(game.Store.HasKey(DailyStore.BOARD));
        Assert.Equal("The 2027-01-02 puzzle ended at midnight: not counted", game.Screen.Message.Text);
        Assert.Equal(DailyScreen.PLAY, game.Screen.PlayCaption.Text);
        // The screen has moved on to the puzzle of January 3, with PLAY rather than RESUME as its
        // caption.
        Assert.Equal(DailyPuzzle.For(new DateOnly(2027, 1, 3), ChapterLoader.ShippedCount(game.World.Services)), game.Screen.Puzzle);
        Assert.Equal("STREAK 0   BEST 0", game.Screen.StreakText.Text);
    }

    [Fact]
    public void AClockSetBackBeforeTheLastDayOpenedOffersNoPuzzle()
    {
        // Days are stored as whole numbers, year then month then day. The last day opened is
        // January 5 while the clock says January 2, so today lies before it.
        using var game = new DailyGame(Day, arrange: s => s.SetInt(DailyStore.LAST_DAY, 20270105));
        game.OpenScreen();

        Assert.False(game.Screen.PlayButton.Node.ActiveInHierarchy);
        Assert.Null(game.Screen.Puzzle);
        Assert.Contains("2027-01-05", game.Screen.Message.Text, StringComparison.Ordinal);
    }

    /// <summary>Left part-played, the day's puzzle comes back as it was, in the same run or a later one; its time and tools go on from there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePartPlayedDayResumesWhereItWasLeft(bool restart)
    {
        var first = new DailyGame(Day, arrange: s => s.SetInt(Storage.Key.SEARCH_NUM, 5));
        var stage = first.Play();
        var total = stage.ReceivedLevel!.Content.Length;
        var charges = first.World.RecordWallet();
        first.Host.RunFor(30.5);
        first.FindWords(2);
        stage.Play.SearchWord();
        var board = first.Board();
        // Counted before leaving, so the final result must still include tools used in the earlier
        // sitting.
        var tools = charges.Count;
        first.Back();
        // This second on the daily screen must not count as play: the time is still 0:30 below.
        first.Host.RunFor(1);
        Assert.True(first.Screen.Node.ActiveInHierarchy, "back from the daily is back to its screen");

        var game = first;
        if (restart)
        {
            first.Dispose();
            // Only the store is passed on, so whatever the new game knows of the board, time and
            // tools was read from saved keys.
            game = new DailyGame(Day, store: first.World.Store);
        }

        // Disposes whichever game is in use: the first one when there was no restart, or the new
        // one, the first having been disposed above.
        using (game)
        {
            game.OpenScreen();
            Assert.Equal(DailyScreen.RESUME, game.Screen.PlayCaption.Text);
            Assert.Equal($"{total} words, 0:30 so far", game.Screen.Message.Text);
            // Play opens the screen itself by pressing D on the start page, so the screen has to
            // be closed again first.
            game.Screen.Hide();
            var resumed = game.Play();
            Assert.Equal(total - 2, resumed.Play.RemainingWords);
            Assert.Equal(board, game.Board());
            // The magnifier's mark on a tile is part of what is saved, not only the letters and
            // the words left.
            Assert.Contains(resumed.Board.CellViews.Values, t => t.IsSearched);

            game.FindAllWords();
            game.Host.RunFor(GameControllerDailyOver + 0.5);
            var result = game.World.Services.Get<DailyStore>().Result(20270102)!;
            // The 30 seconds come from the first sitting; the remaining words are found as soon as
            // the board shows again, which adds no whole second.
            Assert.Equal((tools, 30), (result.Tools, result.Seconds));
        }
    }

    /// <summary>A game killed mid-level (nothing left it) keeps the time played up to the last ten seconds.</summary>
    [Fact]
    public void AKilledGameKeepsTheTimePlayedUpToTheLastTenSeconds()
    {
        var killed = new MemoryKeyValueStore();
        using (var first = new DailyGame(Day))
        {
            first.Play();
            first.Host.RunFor(25.5);
            // The entries are copied while the game is still running, before Dispose and without
            // going back, so the copy holds only what had been saved by the moment of the kill.
            foreach (var (key, value) in first.World.Store.Entries())
            {
                // The type is kept: an int written back as text would not be the same entry to the
                // game that reads it.
                if (value is int n)
                {
                    killed.SetInt(key, n);
                }
                else
                {
                    killed.SetString(key, (string)value);
                }
            }
        }

        using var again = new DailyGame(Day, store: killed);
        again.OpenScreen();
        Assert.Equal(DailyScreen.RESUME, again.Screen.PlayCaption.Text);
        // Of 25.5 seconds played the last whole ten are kept, hence 0:20; the 5.5 after that are
        // lost.
        Assert.EndsWith(", 0:20 so far", again.Screen.Message.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Seconds from the last word until the daily screen is back. The tests add half a second or
    /// one to this, so they do not look on the very tick of the change.
    /// </summary>
    private static double GameControllerDailyOver => 2.0 + Tumblewords.Game.Flow.GameController.DAILY_OVER_SECONDS;

    /// <summary>
    /// A missing key gives null, which differs from a key holding empty text. Reading a present key
    /// both as text and as a number lets the comparison work without knowing which type it holds.
    /// </summary>
    private static Dictionary<string, string?> Chapter(IKeyValueStore store) =>
        ChapterKeys.ToDictionary(k => k, k => store.HasKey(k) ? store.GetString(k, "") + "|" + store.GetInt(k, -1) : null);
}
