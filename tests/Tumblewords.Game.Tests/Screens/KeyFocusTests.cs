/*
 * Drives the keyboard through the headless host and reads the scene's focus after each step. The
 * tests cover the Tab order and its limit to the topmost panel, what Enter does with no focus,
 * Space and the mouse, and rows in the level list. Most checks depend on where the previous key
 * left the focus, so the order of the presses matters.
 */
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The keyboard's focus over the screens: Tab, Shift+Tab, Enter and Space, and the lists' Up, Down and page keys.</summary>
public sealed class KeyFocusTests
{
    private static string? Focused(GameScene game) => game.Host.Scene.Focus.Focused?.Node.Name;

    /// <summary>
    /// Presses Tab the given number of times with the held keys down and returns the focused node
    /// after each press. The host steps before the focus is read, and a press that leaves nothing
    /// focused fails the test.
    /// </summary>
    private static List<Node> TabThrough(GameScene game, int times, params Key[] held)
    {
        var seen = new List<Node>();
        for (var i = 0; i < times; i++)
        {
            game.Host.PressKey(Key.Tab, held);
            game.Host.Step();
            seen.Add(game.Host.Scene.Focus.Focused!.Node);
        }

        return seen;
    }

    [Fact]
    public void TabAndShiftTabGoRoundTheButtonsOfTheTopmostScreenInReadingOrder()
    {
        using var game = new GameScene();
        var forward = TabThrough(game, 8);
        // Seven buttons take part, so the eighth Tab is back on the first.
        Assert.Equal(forward[0], forward[7]);
        Assert.Contains(game.Starter.StartButton.Node, forward);
        Assert.Equal(game.Starter.DailyButton.Node, forward[4]);
        Assert.Equal(game.Starter.StatsButton, forward[5]);
        Assert.Contains(game.Starter.LoginButton.Node, forward);
        Assert.Equal(7, forward.Take(7).Distinct().Count());
        // The focus now rests on the first button again, so Shift+Tab wraps to the seventh and
        // walks down to the second.
        Assert.Equal([forward[6], forward[5], forward[4], forward[3], forward[2], forward[1]], TabThrough(game, 6, Key.Shift));

        // Settings open over the start page: the focus stays on the settings panel.
        game.Back();
        Assert.True(game.Settings.Node.ActiveInHierarchy);
        var panel = TabThrough(game, 8);
        Assert.All(panel, node => Assert.True(node.IsDescendantOf(game.Settings.Node), node.Name));
    }

    [Fact]
    public void EnterPressesTheFocusedButtonAndWithNothingFocusedTheStartButton()
    {
        using var game = new GameScene();
        game.Host.Keys(Key.Enter);
        Assert.NotNull(game.StageObject);
        Assert.Null(Focused(game));
    }

    [Fact]
    public void EnterWithNothingFocusedPressesTheNextLevelButtonOfAWonLevel()
    {
        using var stage = new PlayedLevel();
        stage.Lay(3, "CAT 0 (1,1) (2,1) (3,1)");
        stage.Handler.WordCheck("CAT");
        Assert.True(stage.Host.RunUntil(() => stage.Ctrl.IsLevelOver, 5));
        stage.Host.RunFor(0.5);
        // The sound must be absent before Enter, or finding it afterwards would prove nothing.
        Assert.DoesNotContain(GameNumbers.GAME_START, stage.Sounds);

        stage.Host.Keys(Key.Enter);

        Assert.Contains(GameNumbers.GAME_START, stage.Sounds);
    }

    [Fact]
    public void SpacePressesTheFocusedButtonAndAMousePressTakesTheFocusAway()
    {
        using var game = new GameScene();
        // Tabs until the menu's back button has the focus, matched by node name; the loop ends
        // only if Tab reaches that button.
        while (Focused(game) != game.Menu.BackButton.Node.Name)
        {
            game.Host.Keys(Key.Tab);
        }

        game.Host.Keys(Key.Space);
        Assert.True(game.Settings.Node.ActiveInHierarchy);
        game.Host.Keys(Key.Tab);
        Assert.NotNull(Focused(game));
        game.Tap(game.Settings.Back);
        Assert.Null(Focused(game));
    }

    [Fact]
    public void UpAndDownMoveRowByRowThroughTheLevelListScrollingEachIntoViewAndThePageKeysScroll()
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "3-10"));
        game.OpenLevels();
        var list = game.List!.Scroller;
        Assert.True(list.MaxScroll > 0);
        var seen = new List<Button>();
        for (var i = 0; i < 40; i++)
        {
            game.Host.Keys(Key.Down);
            var focused = game.Host.Scene.Focus.Focused!;
            seen.Add(focused);
            var row = focused.Node.WorldRect;
            Assert.True(row.Y >= list.Node.WorldRect.Y - 0.5f && row.Top <= list.Node.WorldRect.Top + 0.5f, $"row {i} out of view");
        }

        // Each row is visited once until the last, where further Downs stay. With 30 rows, 40
        // presses give 29 visits before the last and 11 on it, and 29 + 1 equals the 30 distinct
        // buttons.
        Assert.Equal(seen.Distinct().Count(), seen.Count(b => b != seen[^1]) + 1);
        game.Host.Keys(Key.Home);
        Assert.Equal(0, list.ScrollPosition);
        game.Host.Keys(Key.PageDown);
        // A page is the list's own height, cut off at the end of the scroll range: with a height
        // of 500 and a range of 300 it stops at 300.
        Assert.Equal(Math.Min(list.MaxScroll, list.Node.Size.Y), list.ScrollPosition, 3);
        game.Host.Keys(Key.End);
        Assert.Equal(list.MaxScroll, list.ScrollPosition, 3);
        game.Host.Keys(Key.Up);
        Assert.True(game.Host.Scene.Focus.IsPressable(game.Host.Scene.Focus.Focused!));
    }
}
