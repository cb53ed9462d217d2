/*
 * Plays the tool bar through taps and drags on a running level and checks the stored amounts, the
 * shown texts and the effects on the board. Most tests arrange the store, let ToolBarLevel start
 * the level and wait for the reveal, then act; one uses PlayedLevel to lay a board of its own.
 * Several depend on the time run on the host, because flights, bounces and the reveal happen over
 * frames. The Tools table lets one theory cover rebuild, idea and magnifier.
 */
using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;
using Tumblewords.Game.Play;
using Tumblewords.Game.Tests.Play;

namespace Tumblewords.Game.Tests.Hud;

/// <summary>The tool bar of the shipped first level, built by the stage template and used through taps.</summary>
public sealed class ToolBarTests
{
    /// <summary>
    /// Only the magnifier is expected to log this when gold is short; the other two tools are
    /// refused without it.
    /// </summary>
    private const string REFUSED_MAGNIFIER = "金币不足,无法使用放大镜";

    /// <summary>
    /// Gathers what a test needs to treat the tools alike. WasUsed looks at the tool's effect on
    /// the level, not at the payment, so a charge without an effect is noticed.
    /// </summary>
    private sealed record Tool(string StockKey, int Price, Func<ToolBar, Button> Button, Func<ToolBar, ToolButtonDisplay> Display,
        Func<ToolBarLevel, bool> WasUsed, Func<Storage, int> Stock);

    /// <summary>
    /// Prices are plain numbers here, so changing one in GameNumbers also means changing this table
    /// and the gold amounts in the rows that use it.
    /// </summary>
    private static readonly Dictionary<string, Tool> Tools = new()
    {
        ["rebuild"] = new(Storage.Key.REBUILD_NUM, 50, o => o.RebuildButton, o => o.RebuildDisplay, s => s.Handler.RebuildCount == 1,
            s => s.Purse.GetRebuildStock()),
        ["idea"] = new(Storage.Key.IDEA_NUM, 75, o => o.IdeaButton, o => o.IdeaDisplay, s => s.Stage.AnswerPanel.OpeningWord != null,
            s => s.Purse.GetIdeaStock()),
        ["magnifier"] = new(Storage.Key.SEARCH_NUM, 100, o => o.SearchButton, o => o.SearchDisplay, s => s.Handler.SearchingWord != null,
            s => s.Purse.GetMagnifierStock()),
    };

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 0, 1, 7)]
    [InlineData(0, 12, 0, 24)]
    public void EachToolShowsItsPriceWithoutStockAndTheNumberHeldWithOne(int rebuilds, int ideas, int magnifiers, int bonusCount)
    {
        // The stocks are stored before the level starts, so this checks what the bar shows at the
        // reveal without any change being announced.
        using var stage = new ToolBarLevel(120, store =>
        {
            store.SetInt(Storage.Key.REBUILD_NUM, rebuilds);
            store.SetInt(Storage.Key.IDEA_NUM, ideas);
            store.SetInt(Storage.Key.SEARCH_NUM, magnifiers);
            store.SetInt(Storage.Key.BONUS_WORD_COUNT, bonusCount);
        });
        var bar = stage.Bar;

        AssertDisplay(bar.RebuildDisplay, rebuilds, GameNumbers.REBUILD_GOLD_CONSUME);
        AssertDisplay(bar.IdeaDisplay, ideas, GameNumbers.OPEN_GOLD_CONSUME);
        AssertDisplay(bar.SearchDisplay, magnifiers, GameNumbers.SEARCH_GOLD_CONSUME);
        Assert.Equal($"{bonusCount}/25", bar.BonusWordCountText.Text);
        Assert.Equal("120", stage.Gold.GoldText.Text);
        Assert.True(stage.BonusButton.Node.ActiveInHierarchy);
    }

    /// <summary>
    /// The rows sit on both sides of each price: 74 gold refuses an idea and 75 buys it, leaving 0.
    /// When a stock is held it goes first, so 500 gold stays 500 while two magnifiers become one.
    /// </summary>
    [Theory]
    [InlineData("magnifier", 120, 0, true, 20, 0)]
    [InlineData("magnifier", 99, 0, false, 99, 0)]
    [InlineData("magnifier", 0, 1, true, 0, 0)]
    [InlineData("magnifier", 500, 2, true, 500, 1)]
    [InlineData("idea", 0, 2, true, 0, 1)]
    [InlineData("idea", 74, 0, false, 74, 0)]
    [InlineData("idea", 75, 0, true, 0, 0)]
    [InlineData("rebuild", 49, 0, false, 49, 0)]
    [InlineData("rebuild", 50, 0, true, 0, 0)]
    [InlineData("rebuild", 200, 1, true, 200, 0)]
    public void AToolWorksWhenHeldOrPaidForAndOtherwiseDoesNothing(string name, int gold, int stock, bool used, int goldLeft,
        int stockLeft)
    {
        var tool = Tools[name];
        using var stage = new ToolBarLevel(gold, store => store.SetInt(tool.StockKey, stock));
        // Recording starts once the level is running, so only the changes caused by the tap are
        // compared.
        var raised = stage.Game.World.RecordWallet();

        stage.Tap(tool.Button(stage.Bar));

        Assert.Equal(used, tool.WasUsed(stage));
        Assert.Equal(goldLeft, stage.Game.World.Storage.Purse.GetGold());
        Assert.Equal(goldLeft.ToString(CultureInfo.InvariantCulture), stage.Gold.GoldText.Text);
        Assert.Equal(stockLeft, tool.Stock(stage.Game.World.Storage));
        AssertDisplay(tool.Display(stage.Bar), stockLeft, tool.Price);
        // A held tool announces a stock change, a bought one announces its price as a gold loss,
        // and a refusal announces nothing.
        string[] expected = !used ? [] : stock > 0 ? ["stocks"] : ["gold -" + tool.Price.ToString(CultureInfo.InvariantCulture)];
        Assert.Equal(expected, raised);
        // Comparing two booleans checks both directions: the line must appear for a refused
        // magnifier and must be missing in every other case.
        Assert.Equal(name == "magnifier" && !used, stage.Log.Lines.Contains(REFUSED_MAGNIFIER));
    }

    [Fact]
    public void TheDisplaysFollowAStockChangeTheWalletAnnounces()
    {
        using var stage = new ToolBarLevel(0, store => store.SetInt(Storage.Key.IDEA_NUM, 2));
        var display = stage.Bar.IdeaDisplay;

        // Changing the purse directly announces nothing, so the display still says 2. Raising
        // StocksChanged passes no amounts, so the bar has to read the stocks again, and one raise
        // updates both tools.
        stage.Game.World.Storage.Purse.ReduceIdeaStock(2);
        stage.Game.World.Storage.Purse.AddMagnifierStock(4);
        Assert.Equal("2", display.NumberText.Text);
        stage.Game.World.Wallet.StocksChanged.Raise();

        AssertDisplay(display, 0, GameNumbers.OPEN_GOLD_CONSUME);
        AssertDisplay(stage.Bar.SearchDisplay, 4, GameNumbers.SEARCH_GOLD_CONSUME);
    }

    /// <summary>
    /// From 10 the counter only moves to 11. From 24 the new word is the twenty-fifth, so the
    /// counter returns to 0 and the reward is paid.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(10, 11, 0)]
    [InlineData(24, 0, GameNumbers.MAX_BONUS_WORD_NUM)]
    public void ANewBonusWordCountsAndEveryTwentyFifthPaysGold(int counter, int shown, int reward)
    {
        using var stage = new ToolBarLevel(40, store => store.SetInt(Storage.Key.BONUS_WORD_COUNT, counter));
        var goldChanges = stage.Game.World.RecordWallet();
        // The lookup throws unless the board holds BEAD exactly once, so a different seed or level
        // content breaks the test here.
        var run = stage.Run("BEAD");
        var word = ToolBarLevel.Text(run);

        stage.Drag(run);

        Assert.Equal($"{shown}/25", stage.Bar.BonusWordCountText.Text);
        Assert.Equal(shown, stage.Game.World.Storage.Progress.GetBonusWordCount());
        Assert.Equal(40 + reward, stage.Game.World.Storage.Purse.GetGold());
        Assert.Equal((40 + reward).ToString(CultureInfo.InvariantCulture), stage.Gold.GoldText.Text);
        // A gold change is expected only when the reward is paid; a word that merely counts must
        // leave the wallet quiet.
        Assert.Equal(reward > 0 ? 1 : 0, goldChanges.Count);
        Assert.Equal(word, stage.Game.World.Storage.Level.GetBonusWords());
        Assert.Contains("找到 bonus" + word.ToLowerInvariant(), stage.Log.Lines);
        Assert.Equal("Audio/word_invalid.wav", stage.Game.World.Audio.Played[^1]);
    }

    [Fact]
    public void ANewBonusWordsLettersFlyToTheBonusButtonAndVanishWhileTheTilesStay()
    {
        using var stage = new ToolBarLevel(0);
        var run = stage.Run("BEAD");
        var bonusPos = stage.Bar.BonusPosition;
        Assert.Equal(stage.BonusButton.Node.WorldPosition, bonusPos);

        stage.Drag(run);
        // Each tile carries its flying copy as a child, and Single fails if there is none or more
        // than one. The starting distances are measured now, before the copies have gone far.
        var copies = run.Select(t => t.Node.Children.Single(c => c.Name == "bonusLetter")).ToList();
        Assert.Equal(run.Select(t => t.GetContent()), copies.Select(c => c.Require<Label>().Text));
        var before = copies.Select(c => (c.WorldPosition - bonusPos).Length).ToList();

        // After 0.44 s the copies still exist but have less than a tenth of the way left. By 0.5 s
        // they must be destroyed, so a change to the flight time has to be matched here.
        stage.Host.RunFor(0.44);
        Assert.All(copies, c => Assert.False(c.IsDestroyed));
        Assert.All(copies.Zip(before), p => Assert.True((p.First.WorldPosition - bonusPos).Length < p.Second * 0.1f));

        stage.Host.RunFor(0.06);
        Assert.All(copies, c => Assert.True(c.IsDestroyed));
        // Only the copies may go: the tiles must stay visible and remain in the board's map, or
        // later selections would miss them.
        Assert.All(run, t => Assert.True(t.Node.ActiveInHierarchy && stage.Handler.CellViews!.ContainsValue(t)));
    }

    [Fact]
    public void ARebuildBeforeTheRevealIsCharged()
    {
        using var stage = new ToolBarLevel(120, revealed: false);

        // The automatic rebuild after an early word that leaves no word in line, while the bar is still hidden.
        stage.Handler.Rebuild();
        // No rebuild stock is held, so 120 - 50 = 70 is charged although the bar is hidden. The
        // counter must show the same 70 after the reveal.
        Assert.Equal(70, stage.Game.World.Storage.Purse.GetGold());
        Assert.True(stage.Host.RunUntil(() => stage.Stage.IsRevealed, 5));

        Assert.Equal("70", stage.Gold.GoldText.Text);
    }

    /// <summary>Column 9 is seven tiles high: BUTTER, at the left of BUTTERFLY, has landed before the reveal.</summary>
    [Theory]
    [InlineData("", 4)]
    [InlineData("BUTTER", 3)]
    public void ABonusWordFoundBeforeTheRevealCountsOnce(string stored, int count)
    {
        using var stage = new PlayedLevel(world =>
        {
            world.Storage.Progress.AddBonusWordCount(3);
            if (stored.Length > 0)
            {
                world.Storage.Level.AddBonusWord(stored);
            }
        });
        // Closing the dictionary in finally keeps a failed assertion from leaving the database
        // open.
        try
        {
            stage.World.Node("SqlUtils").AddComponent<DictionaryDatabase>();
            stage.Start(13, ["BUTTERFLY", "ORANGE"], 9,
                "BUTTERFLY 2 (1,1) (2,1) (3,1) (4,1) (5,1) (6,1) (7,1) (8,1) (9,1)", "ORANGE 4 (9,2) (9,3) (9,4) (9,5) (9,6) (9,7)");
            // The board is laid at 1.0 s, column 6 lands at 2.3 s and the reveal comes at 2.35 s.
            stage.Host.RunFor(2.32);
            // These two checks guard the timing: the sixth tile has landed but the reveal has not
            // come. If the fall or reveal times change, the test stops here instead of failing
            // later on a puzzling count.
            Assert.Equal(stage.World.Geometry.CoordinateConvert(6, 1), stage.Tile(6, 1).Node.WorldPosition);
            Assert.False(stage.Ctrl.IsRevealed);

            // The 5 counts steps after the first tile, so the selection covers columns 1 to 6,
            // which spell BUTTER.
            stage.Select(1, 1, DragDirection.Right, 5);
            Assert.True(stage.Host.RunUntil(() => stage.Ctrl.IsRevealed, 2));

            var bar = stage.Ctrl.ToolBar;
            // A new word raises the count from 3 to 4, while a stored one leaves it at 3. Either
            // way the word is listed once, so the reveal must not add it a second time.
            Assert.Equal(count, stage.World.Storage.Progress.GetBonusWordCount());
            Assert.Equal("BUTTER", stage.World.Storage.Level.GetBonusWords());
            Assert.Equal($"{count}/25", bar.BonusWordCountText.Text);
            Assert.Equal(["BUTTER"], bar.BonusWords);
        }
        finally
        {
            stage.World.Dictionary?.CloseDatabase();
        }
    }

    /// <summary>
    /// The word is already known either from play in this level or from the store. The first row
    /// finds two words and so counts to 5, the second stays at 3, which is why the test reads the
    /// count instead of fixing it.
    /// </summary>
    [Theory]
    [InlineData("", "BEAD,PIER")]
    [InlineData("PIE,BEAD", "")]
    public void ABonusWordFoundBeforeOnlyBouncesTheBonusButton(string stored, string foundFirst)
    {
        using var stage = new ToolBarLevel(0, store =>
        {
            store.SetInt(Storage.Key.BONUS_WORD_COUNT, 3);
            if (stored.Length > 0)
            {
                store.SetString(Storage.Key.BONUS_WORDS, stored);
            }
        });

        // Another text in between: the same text twice in a row is not checked again at all.
        foreach (var word in foundFirst.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            stage.Drag(stage.Run(word));
            stage.Host.RunFor(1);
        }

        var run = stage.Run("BEAD");
        var counted = stage.Game.World.Storage.Progress.GetBonusWordCount();
        var list = stage.Game.World.Storage.Level.GetBonusWords();
        stage.Drag(run);
        var button = stage.BonusButton.Node;

        // The bounce starts at a scale of 0.7, is on its way back after 0.25 s and must end at
        // exactly full size by 0.51 s. An unfinished bounce would leave the button small.
        Assert.Equal(0.7f, button.LocalScale.X, 2);
        Assert.Equal(counted, stage.Game.World.Storage.Progress.GetBonusWordCount());
        Assert.Equal($"{counted}/25", stage.Bar.BonusWordCountText.Text);
        Assert.Equal(list, stage.Game.World.Storage.Level.GetBonusWords());
        Assert.All(run, t => Assert.DoesNotContain(t.Node.Children, c => c.Name == "bonusLetter"));
        stage.Host.RunFor(0.25);
        Assert.NotEqual(0.7f, button.LocalScale.X, 2);
        stage.Host.RunFor(0.26);
        Assert.Equal(Vec2.One, button.LocalScale);
    }

    [Fact]
    public void TheBonusButtonOpensAndClosesThePanelAndEndsWhereItWas()
    {
        using var stage = new ToolBarLevel(0);
        var button = stage.BonusButton.Node;
        var bar = stage.Bar.Node;
        // The button changes parent when the panel opens and closes, so its place is compared in
        // world coordinates, which must not shift either way.
        var where = button.WorldPosition;

        stage.Tap(stage.BonusButton);
        Assert.True(stage.BonusPanel.ActiveInHierarchy);
        // The button moves under the panel while it is open, and must return to the bar on
        // closing, or it would be hidden along with the panel.
        Assert.Same(stage.BonusPanel, button.Parent);
        Assert.Equal(where, button.WorldPosition);

        stage.Tap(stage.BonusButton);
        Assert.False(stage.BonusPanel.ActiveSelf);
        Assert.Same(bar, button.Parent);
        Assert.Equal(where, button.WorldPosition);
        Assert.True(button.ActiveInHierarchy);

        // The panel's own close button brings the button home too, and the next press opens the panel again.
        stage.Tap(stage.BonusButton);
        stage.Tap(stage.BonusPanel.GetComponentInChildren<BonusPanel>()!.CancelButton);
        Assert.Same(bar, button.Parent);
        stage.Tap(stage.BonusButton);
        Assert.True(stage.BonusPanel.ActiveInHierarchy);
    }

    [Fact]
    public void ThePanelListsTheWordsFoundInPlayInOrderAndExplainsThemFromTheShippedDictionary()
    {
        using var stage = new ToolBarLevel(0);
        stage.Drag(stage.Run("PIER"));
        // One second is enough for the letters of the first word to finish their half-second
        // flight before the next drag.
        stage.Host.RunFor(1);
        stage.Drag(stage.Run("BEAD"));
        stage.Host.RunFor(1);

        stage.Tap(stage.BonusButton);
        var panel = stage.BonusPanel.GetComponentInChildren<BonusPanel>()!;
        var entries = panel.Container.Children;
        Assert.Equal(["PIER", "BEAD"], entries.Select(e => e.Require<BonusListEntry>().WordContent.Text));
        // The bar fills towards 25 words, so two words give 2 / 25 = 0.08.
        Assert.Equal(2 / 25f, panel.Progress.Value, 4);

        stage.Game.Tap(entries[0]);

        var detail = stage.BonusPanel.GetComponentInChildren<BonusExplanation>()!;
        Assert.True(detail.Node.ActiveInHierarchy);
        Assert.Equal("PIER", detail.Title.Text);
        // Only the opening of the explanation is compared, so the rest of the entry may change
        // without failing this test.
        Assert.StartsWith("A platform built out from the shore into the water", detail.DetailContent.Text);
    }

    [Fact]
    public void WinningTheLevelHidesTheFourButtons()
    {
        using var stage = new ToolBarLevel(0);
        var bar = stage.Bar;
        Button[] buttons = [bar.RebuildButton, bar.IdeaButton, bar.SearchButton, bar.BonusButton];
        // Confirms that the buttons are visible first, so the later check shows that winning is
        // what hid them.
        Assert.All(buttons, b => Assert.True(b.Node.ActiveInHierarchy));

        stage.Win();

        // ActiveSelf asks about each button itself, so hiding only the bar around them would not
        // pass.
        Assert.All(buttons, b => Assert.False(b.Node.ActiveSelf));
    }

    /// <summary>
    /// Exactly one of price and number is visible: the price at 0 held, the number from 1 upwards.
    /// Both texts must be right even while hidden, so a stock of 0 still has "0" in its number. The
    /// bar must be revealed before this is called, since visibility is checked through the parents.
    /// </summary>
    private static void AssertDisplay(ToolButtonDisplay display, int held, int price)
    {
        Assert.Equal(held <= 0, display.PriceInfo.ActiveInHierarchy);
        Assert.Equal(held > 0, display.NumberInfo.ActiveInHierarchy);
        Assert.Equal(held.ToString(CultureInfo.InvariantCulture), display.NumberText.Text);
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), display.PriceInfo.Find("price")!.Require<Label>().Text);
    }
}
