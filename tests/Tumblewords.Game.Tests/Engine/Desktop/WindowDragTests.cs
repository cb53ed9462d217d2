using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.XServer;
using static Tumblewords.Game.Tests.Engine.Desktop.XSession;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// The game in its real window, driven by real X pointer events (xdotool): start the first level,
/// drag across a word in line and see it leave the saved board.
/// </summary>
public sealed class WindowDragTests
{
    /// <summary>The start button's centre in the 540×960 window.</summary>
    private static readonly (int X, int Y) StartButton = (270, 690);

    [DisplayFact(OwnServers = true)]
    public void ADragWithTheRealMouseFindsAWordOfTheFirstLevel()
    {
        using var display = PrivateDisplay.Start();
        var data = GameProcess.TempDir();
        using var game = RunningGame.Start("--data-dir", data, "--seed", "5", "--ads", "off");
        var window = Window(game);
        using var frames = WindowFrames.Watch(window);
        Xdotool("windowmove", window, "0", "0");

        // The window may show before the game takes input: press start again until the level begins.
        var board = Poll(() =>
        {
            Hold(frames, window, StartButton.X, StartButton.Y);
            return PollQuietly(() => SavedBoard(data), TimeSpan.FromSeconds(3));
        }, Limit, "the first level's saved board", game);

        // The tiles land within a second and a half of game time after the board is saved.
        frames.WaitForGameTime(2);
        var word = board.Target.First(InLine);
        var letters = word.Letters;
        var (fromX, fromY) = WindowPoint(board.Column, word.IsReverse ? letters[^1] : letters[0]);
        var (toX, toY) = WindowPoint(board.Column, word.IsReverse ? letters[0] : letters[^1]);
        Drag(frames, window, fromX, fromY, toX, toY);

        Poll(() => SavedBoard(data) is { } b && b.Target.All(w => w.Content != word.Content) ? b : null,
            Limit, $"{word.Content} gone from the saved board", game);
        Assert.False(game.HasExited, game.Output);
    }

    /// <summary>
    /// A cell's centre in the window: the logical screen is 1080×1920 with y upward, drawn at half
    /// size; a cell is 900 / max(columns, 8) wide, the board centred, row 1 just above the bottom band.
    /// </summary>
    private static (int X, int Y) WindowPoint(int columns, SavedTile tile)
    {
        var m = Math.Max(columns, 8);
        var w = 900.0 / m;
        var deltaX = w * (m - columns) * 0.5;
        var x = deltaX + w * (tile.X - 1) + 90 + w / 2;
        var y = w * (tile.Y - 1) + w / 2 + 20 + 360;
        return ((int)Math.Round(x / 2), (int)Math.Round((1920 - y) / 2));
    }

    /// <summary>A press held until the game has seen it, and let go until it has seen that: it misses a press and release inside one frame.</summary>
    private static void Hold(WindowFrames frames, string window, int x, int y)
    {
        Xdotool("mousemove", "--window", window, N(x), N(y));
        Xdotool("mousedown", "1");
        frames.WaitFor();
        Xdotool("mouseup", "1");
        frames.WaitFor();
    }

    /// <summary>A drag in steps, each seen by the game before the next.</summary>
    private static void Drag(WindowFrames frames, string window, int fromX, int fromY, int toX, int toY)
    {
        Xdotool("mousemove", "--window", window, N(fromX), N(fromY));
        Xdotool("mousedown", "1");
        frames.WaitFor();
        const int steps = 6;
        for (var i = 1; i <= steps; i++)
        {
            Xdotool("mousemove", "--window", window, N(fromX + (toX - fromX) * i / steps), N(fromY + (toY - fromY) * i / steps));
            frames.WaitFor();
        }

        Xdotool("mouseup", "1");
        frames.WaitFor();
    }
}
