/*
 * Plays the menu bar against the start page, a level and the level list, checking which screens
 * show, which picture the back button carries and which node it hangs under. Each test builds a
 * new game scene, brings it to a starting screen through taps and then does the one action under
 * test. The last tests follow the gold group: its counter, the place coins fly to and the tap that
 * opens the store.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

public sealed class MenuTests
{
    /// <summary>
    /// The starting points for the back table. The two list values are reached by first setting up
    /// the screen underneath and then opening the list over it.
    /// </summary>
    public enum Screen
    {
        StartPage,
        ListOverStartPage,
        Level,
        ListOverLevel,
    }

    /// <summary>The back/settings button on each screen, tapped or through the back key.</summary>
    [Theory]
    [InlineData(Screen.StartPage, false, true, true, false, "gear")]
    [InlineData(Screen.StartPage, true, true, true, false, "gear")]
    [InlineData(Screen.ListOverStartPage, false, false, true, false, "gear")]
    [InlineData(Screen.ListOverStartPage, true, false, true, false, "gear")]
    [InlineData(Screen.Level, false, false, true, false, "gear")]
    [InlineData(Screen.Level, true, false, true, false, "gear")]
    [InlineData(Screen.ListOverLevel, false, false, false, true, "back")]
    [InlineData(Screen.ListOverLevel, true, false, false, true, "back")]
    public void BackDoesWhatTheScreenAsks(Screen screen, bool backKey, bool settingsOpen, bool startPage, bool levelShown,
        string picture)
    {
        using var game = new GameScene();
        if (screen is Screen.Level or Screen.ListOverLevel)
        {
            game.StartLevel();
        }

        // Kept before the list opens and before back is pressed, so the checks can still ask this
        // node whether it was destroyed. It is null when the case starts from the start page.
        var level = game.StageObject;
        if (screen is Screen.ListOverStartPage or Screen.ListOverLevel)
        {
            game.OpenLevels();
        }

        if (backKey)
        {
            game.PressBackKey();
        }
        else
        {
            game.Back();
        }

        Assert.Equal(settingsOpen, game.Settings.Node.ActiveInHierarchy);
        Assert.Equal(startPage, game.Starter.Node.ActiveInHierarchy);
        Assert.Equal(startPage, game.Starter.StartButton.Node.ActiveInHierarchy);
        Assert.Equal(levelShown, level is { IsDestroyed: false, ActiveInHierarchy: true });
        // A level that existed and is no longer shown must be destroyed, not just hidden. For
        // Level the expected value is true; for ListOverLevel it is false because the level comes
        // back; with no level both sides are false.
        Assert.Equal(level != null && !levelShown, level?.IsDestroyed ?? false);
        Assert.Null(game.Menu.LevelList);
        Assert.False(game.Menu.ShowLevelList);
        Assert.Equal(picture, game.Menu.BackButtonImage.Icon!.Name);
        // An open list takes the back button under its own parent, so closing the list has to hand
        // the button back.
        Assert.Same(game.Menu.BackParent, game.Menu.BackButton.Node.Parent);
        Assert.True(game.Menu.LevelsButton.Node.ActiveInHierarchy);
        Assert.True(game.Menu.GoldButton.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStageListHidesTheLevelAndTheMenuButTheBackButtonWhichDrawsOverTheList(bool inLevel)
    {
        using var game = new GameScene();
        if (inLevel)
        {
            game.StartLevel();
        }

        game.OpenLevels();

        var list = game.Menu.LevelList!;
        Assert.True(list.ActiveInHierarchy);
        Assert.True(game.Menu.ShowLevelList);
        Assert.False(game.Menu.LevelsButton.Node.ActiveInHierarchy);
        Assert.False(game.Menu.GoldButton.Node.ActiveInHierarchy);
        // From the start page there is no level, which counts as not shown.
        Assert.False(game.StageObject?.ActiveInHierarchy ?? false);
        Assert.Same(list.Parent, game.Menu.BackButton.Node.Parent);
        // Drawn over the list; only the advert and sign-in overlays stay above it.
        Assert.True(game.Menu.BackButton.Node.SiblingIndex > list.SiblingIndex);
        // The pointer hits a child of the button, so the button itself is the parent of what was
        // hit. This proves that a tap there reaches the button and not the list.
        Assert.Same(game.Menu.BackButton.Node, game.World.Scene.Pointer.HitTest(game.Menu.BackButton.Node.WorldRect.Center)?.Parent);
        Assert.Equal("back", game.Menu.BackButtonImage.Icon!.Name);
        Assert.False(game.Starter.StartButton.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelChosenInTheListStartsAndTheNextBackReturnsToTheStartPage(bool fromLevel)
    {
        using var game = new GameScene(store => store.SetString(Storage.Key.BEST_STAGE, "2-5"));
        if (fromLevel)
        {
            game.StartLevel();
        }

        var earlier = game.StageObject;
        game.OpenLevels();
        game.Host.RunFor(0.6);
        // Both indexes count from zero: item 1 is the second group and entry 2 its third level,
        // hence "2-3" below. The stored best stage "2-5" lies beyond it.
        var entry = game.List!.Items[1].LevelEntriesList.Entries[2];
        game.Tap(entry.Button);

        Assert.Equal("2-3", game.World.Storage.Progress.GetLevelIndex());
        // Started from within a level, the new one must replace the old, so just one "Stage" node
        // may remain.
        Assert.Single(game.Built.GameController.Node.Children, c => c.Name == "Stage");
        Assert.True(game.StageObject!.ActiveInHierarchy);
        Assert.True(earlier?.IsDestroyed ?? true);
        Assert.False(game.Starter.Node.ActiveInHierarchy);
        Assert.Null(game.Menu.LevelList);
        Assert.Equal("back", game.Menu.BackButtonImage.Icon!.Name);

        // Back from a level picked in the list goes straight to the start page, not to the list
        // again.
        game.Back();

        Assert.Null(game.StageObject);
        Assert.True(game.Starter.Node.ActiveInHierarchy);
        Assert.Equal("gear", game.Menu.BackButtonImage.Icon!.Name);
    }

    [Fact]
    public void TheGoldCounterFollowsEveryChangeOfTheWalletsGold()
    {
        using var game = new GameScene();
        var text = game.Menu.GoldText;
        Assert.Equal("200", text.Text);

        game.World.Wallet.AddGold(25, GoldSource.Gift);
        Assert.Equal("225", text.Text);
        game.World.Wallet.Charge(Tool.Idea, 75);
        Assert.Equal("150", text.Text);
        game.World.Wallet.Charge(Tool.Idea, 500); // refused: nothing written, nothing to show
        Assert.Equal("150", text.Text);
    }

    [Fact]
    public void TheGoldIconsPositionIsWhereTheCoinsFly()
    {
        using var game = new GameScene();

        var coinTarget = game.World.Services.Get<GoldIconPlace>().Position;
        Assert.Equal(game.Menu.GoldTransform.WorldPosition, coinTarget);
        // Without this the equality above would also hold if both positions were still zero.
        Assert.NotEqual(Vec2.Zero, coinTarget);
    }

    [Fact]
    public void TheGoldGroupOpensTheStoreFromItsWholePillAndIcon()
    {
        using var game = new GameScene();
        var coin = game.Menu.GoldTransform.WorldRect;

        // Taps 6 units inside the icon's left edge instead of its centre, to show that the edge of
        // the group takes the tap too.
        game.Host.Tap(new Vec2(coin.X + 6, coin.Center.Y));

        Assert.True(game.Store.Node.ActiveInHierarchy);
    }
}
