using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.XServer;
using static Tumblewords.Game.Tests.Engine.Desktop.XSession;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// The first level won in the real window with real X key events alone: Enter on the start page,
/// then for each word the arrows to its first tile, Space, the arrows along it and Space.
/// </summary>
public sealed class WindowKeysTests
{
    [DisplayFact]
    public void TheFirstLevelIsWonWithTheKeysAlone()
    {
        var data = GameProcess.TempDir();
        using var game = RunningGame.Start("--data-dir", data, "--seed", "5", "--ads", "off");
        var window = Window(game);
        using var frames = WindowFrames.Watch(window);
        Xdotool("windowmove", window, "0", "0");
        Xdotool("windowfocus", window);

        // The window may show before the game takes input: press Enter again until the level begins.
        var board = Poll(() =>
        {
            Key(frames, "Return");
            return PollQuietly(() => SavedBoard(data), TimeSpan.FromSeconds(3));
        }, Limit, "the first level's saved board", game);

        for (var round = 0; round < 20 && Saved(data, Storage.Key.BEST_STAGE) != "1-2"; round++)
        {
            // The tiles land (and a cleared word's tiles fall) within a second and a half of game time.
            frames.WaitForGameTime(2);
            board = SavedBoard(data) ?? board;
            var word = board.Target.FirstOrDefault(InLine);
            if (word == null)
            {
                continue;
            }

            Spell(frames, board, word);
            PollQuietly(() => SavedBoard(data) is { } b && b.Target.All(w => w.Content != word.Content) ? b
                : Saved(data, Storage.Key.BEST_STAGE) == "1-2" ? board : null, TimeSpan.FromSeconds(5));
        }

        Poll(() => Saved(data, Storage.Key.BEST_STAGE) == "1-2" ? "won" : null, Limit, "level 1-1 won", game);
        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>The cursor to column 1, row 1 (left and down as far as they go), to the word's first tile, and the run along it.</summary>
    private static void Spell(WindowFrames frames, UncompletedStageData<WordBean> board, WordBean word)
    {
        var letters = word.Letters;
        var (first, last) = word.IsReverse ? (letters[^1], letters[0]) : (letters[0], letters[^1]);
        var height = board.Target.SelectMany(w => w.Letters).Max(l => l.Y);
        Repeat(frames, "Left", board.Column);
        Repeat(frames, "Down", height);
        Repeat(frames, "Right", first.X - 1);
        Repeat(frames, "Up", first.Y - 1);
        Key(frames, "space");
        Repeat(frames, last.X > first.X ? "Right" : last.X < first.X ? "Left" : last.Y > first.Y ? "Up" : "Down",
            Math.Abs(last.X - first.X) + Math.Abs(last.Y - first.Y));
        Key(frames, "space");
    }

    private static void Repeat(WindowFrames frames, string key, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Key(frames, key);
        }
    }
}
