using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.XServer;
using static Tumblewords.Game.Tests.Engine.Desktop.XSession;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// The first level won in the real window with real X key events alone: Enter on the start page,
/// then for each word the arrows to its first tile, Space, the arrows along it and Space. Held a
/// moment, as a hand presses them, or released at once, as assistive tools and fast typists send
/// them (a press and release between two frames). Each case has a display of its own, so it need
/// not wait its turn on the shared one.
/// </summary>
public sealed class WindowKeysTests
{
    [DisplayTheory(OwnServers = true)]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstLevelIsWonWithTheKeysAlone(bool quick)
    {
        using var display = PrivateDisplay.Start();
        var data = GameProcess.TempDir();
        using var game = RunningGame.Start("--data-dir", data, "--seed", "5", "--ads", "off");
        var window = Window(game);
        using var frames = WindowFrames.Watch(window);

        void Key(string key)
        {
            if (quick)
            {
                // Down and up in one call, between two frames; then the frames that show it was read.
                Xdotool("key", "--delay", "0", key);
                frames.WaitFor();
            }
            else
            {
                XSession.Key(frames, key);
            }
        }

        Xdotool("windowmove", window, "0", "0");
        Xdotool("windowfocus", window);

        // The window may show before the game takes input: press Enter again until the level begins.
        var board = Poll(() =>
        {
            Key("Return");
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

            Spell(board, word, Key);
            PollQuietly(() => SavedBoard(data) is { } b && b.Target.All(w => w.Content != word.Content) ? b
                : Saved(data, Storage.Key.BEST_STAGE) == "1-2" ? board : null, TimeSpan.FromSeconds(5));
        }

        Poll(() => Saved(data, Storage.Key.BEST_STAGE) == "1-2" ? "won" : null, Limit, "level 1-1 won", game);
        Assert.Equal((1, 1), (SavedInt(data, StatsKey.LEVELS_WON), SavedInt(data, StatsKey.DAYS_PLAYED))); // stored with the win
        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>The cursor to column 1, row 1 (left and down as far as they go), to the word's first tile, and the run along it.</summary>
    private static void Spell(SavedBoard<SavedWord> board, SavedWord word, Action<string> press)
    {
        var letters = word.Letters;
        var (first, last) = word.IsReverse ? (letters[^1], letters[0]) : (letters[0], letters[^1]);
        var height = board.Target.SelectMany(w => w.Letters).Max(l => l.Y);
        void Repeat(string key, int times)
        {
            for (var i = 0; i < times; i++)
            {
                press(key);
            }
        }

        Repeat("Left", board.Column);
        Repeat("Down", height);
        Repeat("Right", first.X - 1);
        Repeat("Up", first.Y - 1);
        press("space");
        Repeat(last.X > first.X ? "Right" : last.X < first.X ? "Left" : last.Y > first.Y ? "Up" : "Down",
            Math.Abs(last.X - first.X) + Math.Abs(last.Y - first.Y));
        press("space");
    }
}
