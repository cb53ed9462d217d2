/*
 * Drives the statistics screen from the start page by tap, by the S key and by pad, and checks the
 * figures against the key-value store they come from. WithFigures fills that store before the
 * scene is built, and Stats and Shown read the screen back out of the built scene. The tests then
 * cover opening, closing, focus and the places where the shortcut must stay silent, and the last
 * one checks the time format without a scene.
 */
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The statistics screen over the start page, by mouse, keyboard and pad.</summary>
public sealed class StatsScreenTests
{
    /// <summary>
    /// The key behind goldVideos is left unset, so the figures also show that a missing value reads
    /// as "0".
    /// </summary>
    private static GameScene WithFigures() => new(store =>
    {
        store.SetInt(Storage.Key.NEW_USER, 1);
        store.SetInt(StatsKey.LEVELS_WON, 12);
        store.SetInt(StatsKey.SPENT_IDEA, 1500);
        store.SetInt(StatsKey.SECONDS_PLAYED, 59);
    });

    private static StatsScreen Stats(GameScene game) => game.Built.Stats;

    private static bool Shown(GameScene game) => Stats(game).Node.ActiveInHierarchy;

    [Fact]
    public void TheButtonOpensTheFiguresAsStoredAndEitherCloseLeavesThem()
    {
        using var game = WithFigures();
        // Both close buttons go through the same round in one scene, so the second pass also
        // proves that the screen opens again after a close.
        foreach (var close in new[] { Stats(game).Back, Stats(game).Done })
        {
            game.Tap(game.Starter.StatsButton);
            Assert.True(Shown(game));
            Assert.Equal(("12", "1,500", "59 s", "0"), (Stats(game).Values["levelsWon"].Text, Stats(game).Values["spentIdea"].Text,
                Stats(game).Values["timePlayed"].Text, Stats(game).Values["goldVideos"].Text));
            game.Tap(close);
            Assert.False(Shown(game));
            Assert.True(game.Starter.Node.ActiveInHierarchy);
        }
    }

    [Fact]
    public void EveryShowReadsTheStoreAfresh()
    {
        using var game = WithFigures();
        game.Host.Keys(Key.S);
        game.PressBackKey();
        // Written behind the closed screen, so a screen that kept its first figures would still
        // say 12.
        game.World.Store.SetInt(StatsKey.LEVELS_WON, 13);
        game.Host.Keys(Key.S);
        Assert.Equal("13", Stats(game).Values["levelsWon"].Text);
    }

    [Fact]
    public void STogglesTheScreenEscClosesItAndTabStaysOnIt()
    {
        using var game = WithFigures();
        game.Host.Keys(Key.S);
        Assert.True(Shown(game));
        // Four tabs over two buttons go round twice; the set drops repeats, so a focus that
        // slipped to the page behind would add a third node.
        var focused = new HashSet<Node>();
        for (var i = 0; i < 4; i++)
        {
            game.Host.Keys(Key.Tab);
            focused.Add(game.Host.Scene.Focus.Focused!.Node);
        }

        // A set promises no order, hence the sort by name before comparing.
        Assert.Equal([Stats(game).Back.Node, Stats(game).Done.Node], focused.OrderBy(n => n.Name, StringComparer.Ordinal));
        game.Host.Keys(Key.S);
        Assert.False(Shown(game));
        game.Host.Keys(Key.S);
        game.PressBackKey();
        Assert.False(Shown(game));
        // The back key must be used up by the statistics screen; from the start page, going back
        // opens the settings.
        Assert.False(game.Settings.Node.ActiveInHierarchy);
    }

    [Fact]
    public void SDoesNothingWhereTheButtonCannotBePressed()
    {
        using var game = WithFigures();
        game.Back();
        Assert.True(game.Settings.Node.ActiveInHierarchy);
        game.Host.Keys(Key.S);
        Assert.False(Shown(game));
        game.PressBackKey();

        game.StartLevel();
        game.Host.RunFor(1);
        game.Host.Keys(Key.S);
        Assert.False(Shown(game));
    }

    [Fact]
    public void ThePadFocusesTheButtonPressesItWithAAndClosesWithB()
    {
        using var game = WithFigures();
        // Bounded to ten presses, so a button the pad can't reach fails the assertion below
        // instead of looping forever.
        for (var i = 0; i < 10 && game.Host.Scene.Focus.Focused?.Node != game.Starter.StatsButton; i++)
        {
            game.Host.Pad(PadButton.Down);
        }

        game.Host.Pad(PadButton.A);
        Assert.True(Shown(game));
        game.Host.Pad(PadButton.B);
        Assert.False(Shown(game));
    }

    /// <summary>
    /// Leftover seconds are dropped, not rounded: 3599 stays at 59 min, and 3725 = 3600 + 125 gives
    /// 1 h 02 min. Minutes take two digits only behind hours. The largest int is 596,523 hours and
    /// 847 seconds, hence 14 min.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59, "59 s")]
    [InlineData(60, "1 min")]
    [InlineData(3599, "59 min")]
    [InlineData(3600, "1 h 00 min")]
    [InlineData(3725, "1 h 02 min")]
    [InlineData(int.MaxValue, "596,523 h 14 min")]
    public void TimeInLevelsReadsInTheLargestUnitsThatFit(int seconds, string shown) =>
        Assert.Equal(shown, StatsScreen.Duration(seconds));
}
