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
    [DisplayFact(OwnServers = true)]
    public void ADragWithTheRealMouseFindsAWordOfTheFirstLevel()
    {
        using var display = PrivateDisplay.Start();
        var data = GameProcess.TempDir();
        using var game = RunningGame.Start("--data-dir", data, "--seed", "5", "--ads", "off");
        var window = Window(game);
        using var frames = WindowFrames.Watch(window);
        Xdotool("windowmove", window, "0", "0");

        var board = StartFirstLevel(frames, window, data, game);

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
}
