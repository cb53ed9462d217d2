using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Tests.Daily;

/// <summary>The daily screen from the keyboard and the pad: reached, moved over, played and left without the mouse.</summary>
public sealed class DailyScreenInputTests
{
    private static readonly DateTime Day = new(2027, 1, 2);

    [Fact]
    public void TabKeepsToTheScreenEnterPlaysAndEscLeaves()
    {
        using var game = new DailyGame(Day);
        game.OpenScreen();
        var ring = new List<Button>();
        for (var i = 0; i < 4; i++)
        {
            game.Host.Keys(Key.Tab);
            ring.Add(game.Host.Scene.Focus.Focused!);
        }

        Assert.All(ring, b => Assert.True(b.Node.IsDescendantOf(game.Screen.Node), b.Node.Name));
        Assert.Contains(game.Screen.PlayButton, ring);

        game.Host.PressBack();
        game.Host.Step();
        Assert.False(game.Screen.Node.ActiveInHierarchy);
        Assert.Null(game.Stage);

        game.OpenScreen();
        while (game.Host.Scene.Focus.Focused != game.Screen.PlayButton)
        {
            game.Host.Keys(Key.Tab);
        }

        game.Host.Keys(Key.Enter);
        Assert.NotNull(game.Stage?.Daily);
    }

    [Fact]
    public void ThePadReachesTheScreenPlaysAndLeavesIt()
    {
        using var game = new DailyGame(Day);
        OpenByPad(game);
        game.Host.Pad(PadButton.B);
        Assert.False(game.Screen.Node.ActiveInHierarchy);

        OpenByPad(game);
        for (var i = 0; i < 10 && game.Host.Scene.Focus.Focused != game.Screen.PlayButton; i++)
        {
            game.Host.Pad(PadButton.Down);
        }

        game.Host.Pad(PadButton.A);
        Assert.NotNull(game.Stage?.Daily);
    }

    private static void OpenByPad(DailyGame game)
    {
        for (var i = 0; i < 10 && game.Host.Scene.Focus.Focused != game.Built.Starter.DailyButton; i++)
        {
            game.Host.Pad(PadButton.Down);
        }

        game.Host.Pad(PadButton.A);
        Assert.True(game.Screen.Node.ActiveInHierarchy);
    }
}
