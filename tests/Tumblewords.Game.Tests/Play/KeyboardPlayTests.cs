/*
 * Plays the example board with scripted key presses and checks the cursor, the run held by keys,
 * the tool bar keys and the hand-over between keyboard, mouse and buttons. The constructor lays
 * the board anew for each test case, with the cursor on B at (1,1). Press turns a line of key
 * names into presses on the host; the results are then read from the gesture, its cursor and the
 * word handler. A held run ends in one of two ways: released, which checks it as a word, or
 * dropped, which does not.
 */
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>
/// The drag by keys on the example board. Columns bottom up: 1 B E G G, 2 R J, 3 T A E A, 4 E M,
/// 5 A, 6 D M I L K; row 1 reads B R T E A D.
/// </summary>
public sealed class KeyboardPlayTests : IDisposable
{
    private readonly PlayedLevel stage = new();

    public KeyboardPlayTests() => stage.Lay(6, PlayedLevel.Example);

    public void Dispose() => stage.Dispose();

    private TileCursor Cursor => stage.Gesture.Cursor;

    /// <summary>
    /// The names must match members of Key exactly, as Enum.Parse throws on an unknown one. "Up
    /// Space" gives Key.Up, then Key.Space.
    /// </summary>
    private static Key[] Keys(string script) =>
        [.. script.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(k => Enum.Parse<Key>(k))];

    private void Press(string script) => stage.Host.Keys(Keys(script));

    /// <summary>
    /// A column's top limits the cursor, and a lower neighbour pulls it down for good. In the last
    /// case it climbs to (3,4), steps right to (4,2), cannot go higher, and comes back left to
    /// (3,2), not to (3,4).
    /// </summary>
    [Theory]
    [InlineData("Down", 1, 1)]
    [InlineData("Up Up Up Up Up Up", 1, 4)]
    [InlineData("Up Up Up Right", 2, 2)]
    [InlineData("Up Right Up Up", 2, 2)]
    [InlineData("Right Right Right Right Right Right Right", 6, 1)]
    [InlineData("Left Left", 1, 1)]
    [InlineData("Right Right Right Right Right Up Up Up Up Left", 5, 1)]
    [InlineData("Right Right Up Up Up Right Up Left", 3, 2)]
    public void TheArrowsMoveTheCursorWithinColumnsAndToTheNeighbouringColumns(string keys, int x, int y)
    {
        Assert.Equal(new GridPosition(1, 1), Cursor.Cell);
        Press(keys);
        Assert.Equal(new GridPosition(x, y), Cursor.Cell);
        Assert.Empty(stage.Handler.Selection);
    }

    [Fact]
    public void LeftAndRightStepOverAColumnEmptiedBetweenOthers()
    {
        using var gapped = new PlayedLevel();
        gapped.Lay(3, "TEA 1 (1,1) (1,2) (1,3)", "JAM 1 (3,1) (3,2) (3,3)");
        var cursor = gapped.Gesture.Cursor;
        // Up goes to (1,2), and Right passes the empty column 2 to (3,2) in the same row. The next
        // Right finds no column beyond 3 and stays, so Left returns to (1,2).
        gapped.Host.Keys(Key.Up, Key.Right);
        Assert.Equal(new GridPosition(3, 2), cursor.Cell);
        gapped.Host.Keys(Key.Right, Key.Left);
        Assert.Equal(new GridPosition(1, 2), cursor.Cell);
    }

    [Fact]
    public void TheRingIsDrawnFromTheFirstKeyPressOnAroundTheCursorsTile()
    {
        Assert.Null(Cursor.Ring);
        Press("Up");
        Assert.Equal(stage.Tile(1, 2).Face!.Node.WorldRect, Cursor.Ring);
    }

    /// <summary>
    /// The tile under the cursor at Space stays the start of the run. An arrow across the run
    /// begins it again from there: Right Right gives BRT, then Up gives BE. Arrows off the board or
    /// above a column's top change nothing, so four Ups in column 3 still give TAEA.
    /// </summary>
    [Theory]
    [InlineData("Space Right Right Right", "BRTE")]
    [InlineData("Space Right Right Right Left", "BRT")]
    [InlineData("Space Right Right Up", "BE")]
    [InlineData("Space Up Down Down", "B")]
    [InlineData("Space Left", "B")]
    [InlineData("Right Right Space Up Up Up Up", "TAEA")]
    [InlineData("Right Right Up Space Left Left", "AJE")]
    public void HeldBySpaceTheArrowsMoveTheFarEndOfAStraightRun(string keys, string selected)
    {
        Press(keys);
        Assert.True(stage.Gesture.IsSelectingByKey);
        Assert.Equal(selected, stage.Handler.SelectedContent);
        Assert.Equal(selected.Length, stage.Handler.Selection.Count);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void SpaceOrEnterReleasesAndAFoundWordClearsTheCursorMovingToItsColumnsNearestTile(Key release)
    {
        // The run starts at E in (1,2) and the cursor travels with its far end to (1,4). Clearing
        // EGG leaves only B in column 1, so the cursor must drop to (1,1); it is read after one
        // more frame.
        Press("Up Space Up Up");
        Assert.Equal("EGG", stage.Handler.SelectedContent);
        Assert.Equal(new GridPosition(1, 4), Cursor.Cell);

        stage.Host.Keys(release);

        Assert.False(stage.Gesture.IsSelectingByKey);
        Assert.DoesNotContain("EGG", stage.Handler.Remaining!);
        Assert.Equal([GameNumbers.WORD_VALID], stage.Sounds);
        stage.Host.Step();
        Assert.Equal(new GridPosition(1, 1), Cursor.Cell);
    }

    [Fact]
    public void AWrongRunReleasedByKeysIsCheckedAsAMouseRelease()
    {
        Press("Space Right Space");
        Assert.Equal([GameNumbers.WORD_INVALID], stage.Sounds);
        Assert.True(stage.Tile(1, 1).ShowsWrong);
        Assert.Empty(stage.Handler.Selection);
    }

    [Fact]
    public void TheBackKeyDropsASelectionHeldByKeysUnchecked()
    {
        Press("Space Right Right");
        Assert.Same(stage.Gesture.KeyBackAction, stage.World.Scene.TopBackKey);

        Assert.True(stage.World.Scene.HandleBackKey());

        Assert.False(stage.Gesture.IsSelectingByKey);
        Assert.Empty(stage.Handler.Selection);
        Assert.Null(stage.World.Scene.TopBackKey);
        // Were BRT still held, this Space would release it and sound WORD_INVALID. Silence shows
        // that the run was dropped, not checked later.
        Press("Space");
        Assert.Empty(stage.Sounds);
        Assert.DoesNotContain(stage.World.Log.Lines, l => l.Contains("不可消除的", StringComparison.Ordinal));
    }

    [Fact]
    public void AMousePressTakesOverFromASelectionHeldByKeys()
    {
        Press("Space Right");
        var d = stage.Tile(6, 1).Node.WorldPosition;
        stage.Host.PointerDown(d);
        stage.Host.Step(2);
        Assert.False(stage.Gesture.IsSelectingByKey);
        Assert.Equal("D", stage.Handler.SelectedContent);
        // If the keys still held their run from B, this Right would lengthen it; the selection
        // stays with the mouse's D.
        Press("Right");
        Assert.Equal("D", stage.Handler.SelectedContent);
    }

    [Theory]
    [InlineData(Key.Digit1, "rebuildBtn")]
    [InlineData(Key.Digit2, "ideaBtn")]
    [InlineData(Key.Digit3, "searchBtn")]
    [InlineData(Key.Digit4, "bonusBtn")]
    public void KeysOneToFourPressTheToolBarButtonsInOrder(Key key, string button)
    {
        var tools = stage.Gesture.Tools;
        var pressed = new List<string>();
        foreach (var b in new[] { tools.RebuildButton, tools.IdeaButton, tools.SearchButton, tools.BonusButton })
        {
            b.AddListener(() => pressed.Add(b.Node.Name));
        }

        stage.Host.Keys(key);
        // Comparing the whole list also shows that the key pressed no second button and pressed
        // its own just once.
        Assert.Equal([button], pressed);
    }

    [Fact]
    public void OneRingAtATimeTabTakesTheKeysToTheButtonsAndAnArrowBringsThemBackToTheTiles()
    {
        var tools = stage.Gesture.Tools;
        var pressed = new List<string>();
        foreach (var b in new[] { tools.RebuildButton, tools.IdeaButton, tools.SearchButton, tools.BonusButton })
        {
            b.AddListener(() => pressed.Add(b.Node.Name));
        }

        var focus = stage.World.Scene.Focus;
        Press("Up");
        Assert.NotNull(Cursor.Ring);
        Press("Tab");
        Assert.NotNull(focus.Focused);
        Assert.Null(Cursor.Ring);

        // The arrow that takes the keys back from the buttons also moves the cursor, from (1,2) to
        // (2,2). Space, Down and Enter then hold and release J R on the tiles, a wrong word, and
        // press no button.
        Press("Right");
        Assert.Null(focus.Focused);
        Assert.Equal(stage.Tile(2, 2).Face!.Node.WorldRect, Cursor.Ring);
        Press("Space Down Enter");
        Assert.Empty(pressed);
        Assert.Equal([GameNumbers.WORD_INVALID], stage.Sounds);

        // With the button ring back, Space is the button's and the tiles hold nothing.
        Press("Tab Space");
        Assert.Single(pressed);
        Assert.False(stage.Gesture.IsSelectingByKey);
    }

    [Fact]
    public void ARebuildPressedWithTheMouseDropsARunHeldByKeys()
    {
        // The stocked rebuild pays for the tap, as stock is used before gold.
        stage.World.Storage.Purse.AddRebuildStock(1);
        Press("Space Right Right");
        Assert.Equal("BRT", stage.Handler.SelectedContent);

        stage.Host.Tap(stage.Gesture.Tools.RebuildButton.Node.WorldRect.Center);

        Assert.Equal(1, stage.Handler.RebuildCount);
        Assert.False(stage.Gesture.IsSelectingByKey);
        Assert.Equal("", stage.Handler.SelectedContent);
        // This Space must start a new run. If the rebuild had left BRT held, it would release that
        // run instead, and the log is searched to show that BRT was never looked up.
        Press("Space");
        Assert.True(stage.Gesture.IsSelectingByKey);
        Assert.DoesNotContain(stage.World.Log.Lines, l => l.Contains("BRT", StringComparison.Ordinal));
    }

    [Fact]
    public void KeyFourClosesTheBonusPanelItOpenedAndTheStageOverScreenClosesIt()
    {
        var panel = stage.Gesture.Tools.BonusPanelRoot.Node;
        Press("Digit4");
        Assert.True(panel.ActiveInHierarchy);
        Press("Digit4");
        Assert.False(panel.ActiveInHierarchy);
        Assert.Same(stage.Gesture.Tools, stage.Gesture.Tools.BonusButton.Node.Parent!.GetComponent<ToolBar>());

        Press("Digit4");
        // The names are copied first because WordCheck takes found words out of WordViews during
        // the loop. The panel is left open so that the stage's end has to close it.
        foreach (var word in stage.Generator.WordViews.Keys.ToList())
        {
            stage.Handler.WordCheck(word);
        }

        // The stage-over screen comes two seconds after the last word, so three seconds are enough
        // to reach it.
        stage.Host.RunFor(3);
        Assert.True(stage.Ctrl.IsLevelOver);
        Assert.False(panel.ActiveInHierarchy);
        Assert.NotSame(panel.GetComponent<BackKeyAction>(), stage.World.Scene.TopBackKey);
    }
}
