/*
 * Checks what the panel shows when it opens, how it closes and how tapping an entry brings up the
 * word's explanation. Tests that need words store them first and then call Open, since the list is
 * built at opening and does not follow later additions. Entries and TapEntry work on the
 * container's children, which stand in the order the words were found. The bonus button is shared
 * state: Open moves it under the panel root, and closing has to return it to the tool bar.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Bonus;

/// <summary>The bonus-word panel on a stand-in stage, with a stand-in tool bar and bonus button.</summary>
public sealed class BonusPanelTests : IDisposable
{
    private readonly TestWorld world = new();

    private readonly Node toolBar;
    private readonly Node bonusButton;
    private readonly BonusPanelLayout.Built panel;

    private Storage Storage => world.Storage;

    public BonusPanelTests()
    {
        // Gives the world its dictionary, which the explanation tests also query for the text they
        // expect.
        world.Node("SqlUtils").AddComponent<DictionaryDatabase>();
        var stage = NodeBuilder.Node(world.Scene, "Stage", new Vec2(540, 960), new Vec2(1080, 1920), world.Scene.Root);
        toolBar = NodeBuilder.Node(world.Scene, "toolBar", new Vec2(0, -780), new Vec2(1080, 200), stage);
        bonusButton = NodeBuilder.Node(world.Scene, "bonusBtn", new Vec2(390, 0), new Vec2(170, 170), toolBar);
        bonusButton.AddComponent<Button>();
        panel = BonusPanelLayout.Build(stage, bonusButton, toolBar);
    }

    private Node Root => panel.Panel.Node;
    /// <summary>
    /// The detail component sits on a child of the window, so showing and hiding apply to its
    /// node's parent.
    /// </summary>
    private Node DetailWindow => panel.Detail.Node.Parent!;

    public void Dispose()
    {
        world.Dispose();
    }

    [Fact]
    public void ThePanelIsBuiltHidden()
    {
        Assert.False(Root.ActiveSelf);
        Assert.False(DetailWindow.ActiveSelf);
        Assert.Same(Root, panel.Operator.Node.Parent);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(10, 0.4f)]
    [InlineData(24, 0.96f)]
    public void TheProgressBarShowsTheCounterTowardsTheReward(int counter, float value)
    {
        // A full bar stands for 25 words: a counter of 10 gives 10 / 25 = 0.4 and 24 gives 0.96.
        Storage.Progress.AddBonusWordCount(counter);

        Open();

        Assert.Equal(value, panel.Operator.Progress.Value, 5);
    }

    [Theory]
    [InlineData(null, new string[0])]
    [InlineData("", new string[0])]
    [InlineData("bread", new[] { "bread" })]
    [InlineData("pie,BREAD", new[] { "pie", "BREAD" })]
    public void TheListShowsTheStoredWordsInTheOrderFound(string? stored, string[] entries)
    {
        // For null the key is left unset, so a player with nothing stored yet is covered as well
        // as one with an empty entry.
        if (stored != null)
        {
            world.Store.SetString(Storage.Key.BONUS_WORDS, stored);
        }

        Open();

        Assert.Equal(entries, Entries());
        // A null adds nothing when joined to a string, so the unset key expects the bare prefix;
        // Last takes the newest such line.
        Assert.Equal("content   " + stored, world.Log.Lines.Last(l => l.StartsWith("content", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("pie", false)]
    public void AnEmptyListSaysWhatCollectsThere(string? stored, bool note)
    {
        if (stored != null)
        {
            world.Store.SetString(Storage.Key.BONUS_WORDS, stored);
        }

        Open();
        world.Host.Step();

        var shown = Root.GetComponentInChildren<EmptyListNote>()!;
        Assert.Equal(note, shown.Showing);
        Assert.Equal(BonusPanelLayout.EMPTY_NOTE, shown.Note!.Text);
    }

    [Fact]
    public void EachOpeningRebuildsTheListAndItStaysAsItWasWhileOpen()
    {
        Storage.Level.AddBonusWord("bread");
        Storage.Level.AddBonusWord("cake");
        Open();
        // Stored while the panel is open, so it must not appear until the next opening.
        Storage.Level.AddBonusWord("pie");
        Assert.Equal(["bread", "cake"], Entries());

        panel.Operator.CancelButton.Click();
        Open();

        Assert.Equal(["bread", "cake", "pie"], Entries());
        // Three children and not five: the two entries from the first opening are removed before
        // the list is built again.
        Assert.Equal(3, panel.Container.Children.Count);
    }

    [Fact]
    public void TheCloseButtonHidesThePanelAndPutsTheBonusButtonBackWhereItStood()
    {
        // Recorded before Open changes the button's parent, because closing must restore the world
        // position as well as the parent.
        var where = bonusButton.WorldPosition;
        Open();
        Assert.Same(Root, bonusButton.Parent);

        world.Host.Tap(panel.Operator.CancelButton.Node.WorldPosition);

        Assert.False(Root.ActiveSelf);
        Assert.Same(toolBar, bonusButton.Parent);
        Assert.Equal(where, bonusButton.WorldPosition);
        Assert.True(bonusButton.ActiveInHierarchy);
    }

    [Fact]
    public void PressingAWordOpensItsExplanationUntilTheWindowIsClosed()
    {
        Storage.Level.AddBonusWord("pie");
        Storage.Level.AddBonusWord("BREAD");
        Open();

        TapEntry(1);

        Assert.True(DetailWindow.ActiveInHierarchy);
        // The title keeps the stored spelling BREAD, while the explanation is the one found under
        // the lower-case bread.
        Assert.Equal("BREAD", panel.Detail.Title.Text);
        Assert.Equal(world.Dictionary!.Query("bread")!.Detail[0].Txt, panel.Detail.DetailContent.Text);

        world.Host.Tap(panel.Detail.CancelButton.Node.WorldPosition);

        Assert.False(DetailWindow.ActiveSelf);
        Assert.True(Root.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("abbr")]
    [InlineData("zzqzz")]
    public void AWordWithoutExplanationSaysSoInsteadOfShowingThePreviousWords(string word)
    {
        Storage.Level.AddBonusWord("pie");
        Storage.Level.AddBonusWord(word);
        Open();
        // Opening pie first leaves a real explanation in the window, which would still be there if
        // the next word failed to replace it.
        TapEntry(0);
        Assert.Equal(world.Dictionary!.Query("pie")!.Detail[0].Txt, panel.Detail.DetailContent.Text);

        TapEntry(1);

        Assert.Equal(word, panel.Detail.Title.Text);
        Assert.Equal("No explanation for this word.", panel.Detail.DetailContent.Text);
    }

    [Fact]
    public void ALongListScrollsInsideItsMask()
    {
        // Twenty entries are more than the list box can hold, which is what makes MaxScroll
        // positive.
        for (var i = 0; i < 20; i++)
        {
            Storage.Level.AddBonusWord("word" + i);
        }

        Open();

        Assert.NotNull(panel.List.Node.GetComponent<Mask>());
        Assert.True(panel.List.MaxScroll > 0);

        // The wheel over the list scrolls it, no further than its end.
        for (var i = 0; i < 30; i++)
        {
            world.Host.Wheel(panel.List.Node.WorldRect.Center, -1);
            world.Host.Step();
        }

        // Leaves time for any scrolling still under way to end before the position is compared, to
        // one decimal place.
        world.Host.RunFor(0.5);
        Assert.Equal(panel.List.MaxScroll, panel.List.ScrollPosition, 1);
    }

    [Fact]
    public void TheListFillsItsBoxFromTheTopAndEveryRowThatFitsCanBeTapped()
    {
        string[] words = ["pie", "cake", "bread", "tart", "scone", "bun"];
        foreach (var word in words)
        {
            Storage.Level.AddBonusWord(word);
        }

        Open();

        var box = panel.List.Node.WorldRect;
        var rows = panel.Container.Children.Select(e => e.WorldRect).ToList();
        // Y grows upwards here, so the first row starts at most 40 units below the top edge of the
        // box.
        Assert.InRange(box.Top - rows[0].Top, 0, 40);
        // All six rows must lie wholly inside the box, as a row cut off by the mask could not be
        // tapped in full.
        Assert.All(rows, row => Assert.True(row.Y >= box.Y && row.Top <= box.Top, $"row {row} outside the list {box}"));
        Assert.Equal(box.Center, panel.List.Node.GetComponentInChildren<EmptyListNote>()!.Note!.Node.WorldRect.Center);

        TapEntry(3);

        Assert.True(DetailWindow.ActiveInHierarchy);
        Assert.Equal("tart", panel.Detail.Title.Text);
    }

    /// <summary>
    /// Opens the panel without a press on the button: the button goes under the panel root, the
    /// root is activated and one step lets the opening run. Words must be stored before this call.
    /// </summary>
    private void Open()
    {
        bonusButton.SetParent(Root);
        Root.SetActive(true);
        world.Host.Step();
    }

    private List<string> Entries() =>
        panel.Container.Children.Select(e => e.Require<BonusListEntry>().WordContent.Text).ToList();

    /// <summary>
    /// The tap goes to a screen position and not to the entry itself, so it works only for a row in
    /// view. The index counts from 0 in the container's order.
    /// </summary>
    private void TapEntry(int index)
    {
        // Hidden under the detail window while it is open: close that first, as a player would.
        DetailWindow.SetActive(false);
        world.Host.Tap(panel.Container.Children[index].WorldPosition);
    }
}
