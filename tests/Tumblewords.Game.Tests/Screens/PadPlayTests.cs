/*
 * Sends pad, key, stick and pointer input to a headless game scene and checks which screen, focus,
 * cursor or caption results. xUnit builds a new instance of the class for each test, so the shared
 * `game` field starts fresh each time and Dispose ends it. Tests that need a level go through
 * StartLevelByPad, which presses A on the start page and waits for the reveal. Spelling a word
 * then goes from SpellByPad to DriveTo, which reads the cursor back after each press. The level's
 * components are looked up again for each level, since they belong to the current stage object.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The whole game played from the pad alone: the first level won, every screen reached and left, and the prompts that follow the device.</summary>
public sealed class PadPlayTests : IDisposable
{
    private readonly GameScene game = new();

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    /// <summary>
    /// Relies on the start page being in front, where A starts a level. The stage object must exist
    /// as soon as the press returns, but the level takes no play until it is revealed, so the wait
    /// comes before the controller is handed back.
    /// </summary>
    private LevelController StartLevelByPad()
    {
        Host.Pad(PadButton.A);
        var ctrl = game.StageObject!.Require<LevelController>();
        Assert.True(Host.RunUntil(() => ctrl.IsRevealed, 10));
        return ctrl;
    }

    /// <summary>Walks the tile cursor to a cell with the d-pad, a column at a time then along it.</summary>
    private void DriveTo(TileCursor cursor, GridPosition cell)
    {
        // The column is settled first, then the row, with the cursor read again at each turn. From
        // (0,0) to (2,1) the presses are Right, Right, Up, as Y grows upward. The bound of 40
        // keeps a cursor that stops moving from hanging the test.
        for (var steps = 0; cursor.Cell != cell && steps < 40; steps++)
        {
            Host.Pad(cursor.Cell.X != cell.X
                ? cursor.Cell.X < cell.X ? PadButton.Right : PadButton.Left
                : cursor.Cell.Y < cell.Y ? PadButton.Up : PadButton.Down);
        }

        // Running out of steps ends the loop quietly, so the arrival is checked here, before a
        // selection is started on the wrong cell.
        Assert.Equal(cell, cursor.Cell);
    }

    /// <summary>A on the word's first letter, the d-pad along it to its last, A again.</summary>
    private void SpellByPad(TileCursor cursor, WordView word)
    {
        // A reversed word is spelled from the last letter in the list to the first, so the two
        // ends swap.
        var letters = word.GetLetters();
        var from = (word.IsWordReverse() ? letters[^1] : letters[0]).GetGridPosition();
        var to = (word.IsWordReverse() ? letters[0] : letters[^1]).GetGridPosition();
        DriveTo(cursor, from);
        Host.Pad(PadButton.A);
        // The letters lie on one line, so one axis alone differs between the ends and a single
        // direction serves the whole word.
        var along = to.X != from.X
            ? to.X > from.X ? PadButton.Right : PadButton.Left
            : to.Y > from.Y ? PadButton.Up : PadButton.Down;
        // The cursor already stands on the first letter, so a word of five letters takes four
        // presses.
        for (var i = 1; i < letters.Count; i++)
        {
            Host.Pad(along);
        }

        Host.Pad(PadButton.A);
    }

    /// <summary>
    /// Each round waits for a playable word, spells it and checks that it has left the words in
    /// line. The 40 rounds are a bound against a level that never ends; the normal way out is the
    /// level being over.
    /// </summary>
    [Fact]
    public void TheFirstLevelIsWonByThePadAloneAndANextLevelStartedWithA()
    {
        var ctrl = StartLevelByPad();
        var handler = ctrl.Play;
        var cursor = game.StageObject!.Require<UserGesture>().Cursor;
        var found = 0;
        for (var round = 0; round < 40 && !ctrl.IsLevelOver; round++)
        {
            // A word can be spelled once it is in line and its letters have stopped moving. The
            // end of the level also ends the wait, because after the last word no such word need
            // appear.
            Assert.True(Host.RunUntil(() => ctrl.IsLevelOver || handler.WordsInLine.Values.Any(w => w.IsInLine() && w.GetLetters().All(l => !l.IsMoving)), 10));
            // Without this exit the First call below would throw when the wait ended on the win
            // with no word left to play.
            if (ctrl.IsLevelOver)
            {
                break;
            }

            var word = handler.WordsInLine.Values.First(w => w.IsInLine() && w.GetLetters().All(l => !l.IsMoving));
            SpellByPad(cursor, word);
            Host.RunFor(0.5);
            // An accepted word is removed under its own content, so a key still present means the
            // spelling was refused.
            Assert.False(handler.WordsInLine.ContainsKey(word.GetContent()), word.GetContent());
            found++;
        }

        Assert.True(Host.RunUntil(() => ctrl.IsLevelOver, 10));
        // Guards against a level that counts as over without a word having been spelled.
        Assert.True(found > 0);
        Host.RunFor(0.5);
        var storage = Host.Scene.Services.Get<Storage>();
        Assert.Equal("1-2", storage.Progress.GetLevelIndex());
        // The finished stage is kept for comparison: the next level counts as started once a
        // different stage object stands in its place and its own controller is not over.
        var won = game.StageObject;
        Host.Pad(PadButton.A);
        Assert.True(Host.RunUntil(() => game.StageObject is { } next && next != won && !next.Require<LevelController>().IsLevelOver, 5));
    }

    /// <summary>
    /// One scene is carried through all the screens in turn, so each part must end back on the
    /// start page for the next part's first press to land where it should.
    /// </summary>
    [Fact]
    public void EveryScreenIsReachedAndLeftByThePad()
    {
        // Start opens the settings and closes them; B closes them too.
        foreach (var close in new[] { PadButton.Start, PadButton.B })
        {
            Host.Pad(PadButton.Start);
            Assert.True(game.Settings.Node.ActiveInHierarchy);
            Host.Pad(close);
            Assert.False(game.Settings.Node.ActiveInHierarchy, close.ToString());
        }

        // Select opens the level list and leaves it; B leaves it too.
        foreach (var close in new[] { PadButton.Select, PadButton.B })
        {
            Host.Pad(PadButton.Select);
            Assert.NotNull(game.List);
            Host.Pad(close);
            Assert.Null(game.List);
            Assert.True(game.Starter.StartButton.Node.ActiveInHierarchy, close.ToString());
        }

        // The d-pad steps the focus over the start page's buttons to the gold, whose store A opens; B offers the video first, then leaves.
        for (var i = 0; i < 8 && Host.Scene.Focus.Focused != game.Menu.GoldButton; i++)
        {
            // At most eight steps are taken. If the focus has not reached the gold by then, A
            // presses something else and the store check below fails.
            Host.Pad(PadButton.Right);
        }

        Host.Pad(PadButton.A);
        Assert.True(game.Store.Node.ActiveInHierarchy);
        Host.Pad(PadButton.B);
        Assert.True(game.Store.VideoOffer.Node.ActiveInHierarchy);
        Host.Pad(PadButton.B);
        Assert.False(game.Store.Node.ActiveInHierarchy);

        // A level, its bonus-word panel (Y) and back to the start page (B).
        StartLevelByPad();
        // The tools belong to the stage's gesture component, so they can be fetched once the level
        // has started and not before.
        var tools = game.StageObject!.Require<UserGesture>().Tools;
        Host.Pad(PadButton.Y);
        Assert.True(tools.BonusPanelRoot.Node.ActiveInHierarchy);
        Host.Pad(PadButton.B);
        Assert.False(tools.BonusPanelRoot.Node.ActiveInHierarchy);
        Host.Pad(PadButton.B);
        // Gives the return to the start page a few frames to finish before its button is looked
        // for.
        Host.Step(5);
        Assert.True(game.Starter.StartButton.Node.ActiveInHierarchy);
    }

    [Fact]
    public void OnTheBoardTheDpadMovesTheCursorAndOnTheSettingsTheFocusWithinThem()
    {
        StartLevelByPad();
        var cursor = game.StageObject!.Require<UserGesture>().Cursor;
        var at = cursor.Cell;
        Host.Pad(PadButton.Up);
        Assert.NotEqual(at, cursor.Cell);
        // With no focused button on the board, the d-pad has the tile cursor alone to move.
        Assert.Null(Host.Scene.Focus.Focused);

        Host.Pad(PadButton.B);
        Host.Step(5);
        Host.Pad(PadButton.Start);
        // Collects the distinct nodes focused. The check inside the loop would also pass if the
        // focus stayed stuck on one button, so the count at the end must exceed one.
        var seen = new HashSet<Node>();
        foreach (var direction in new[] { PadButton.Down, PadButton.Down, PadButton.Right, PadButton.Left, PadButton.Up })
        {
            Host.Pad(direction);
            var focused = Host.Scene.Focus.Focused!.Node;
            Assert.True(focused.IsDescendantOf(game.Settings.Node), focused.Name);
            seen.Add(focused);
        }

        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void TheDailyGiftOpensWithA()
    {
        // Needs its own scene, because the stored day has to be in place before the scene is
        // built. It is the day before the scene's date, which makes the gift due.
        using var gifted = new GameScene(store => store.SetInt(Storage.Key.NOW_DATE, 20261222), new DateTime(2026, 12, 23));
        Assert.True(gifted.Gift is { Node.ActiveInHierarchy: true });
        var gold = gifted.World.Storage.Purse.GetGold();
        gifted.Host.Pad(PadButton.A);
        // The pattern is met both when the gift is gone (null) and when its node is merely
        // inactive.
        Assert.True(gifted.Host.RunUntil(() => gifted.Gift is not { Node.ActiveInHierarchy: true }, 10));
        Assert.True(gifted.World.Storage.Purse.GetGold() > gold);
        Assert.True(gifted.Starter.StartButton.Node.ActiveInHierarchy);
    }

    /// <summary>Makes a device the last used without pressing anything that changes the screen.</summary>
    private void Use(InputDevice device)
    {
        switch (device)
        {
            case InputDevice.Pad:
                Host.Stick(new Vec2(0, 0.2f)); // inside the dead zone: not yet a use
                Host.Step();
                // Select is given twice so that a list opened by the first press is left again by
                // the second.
                Host.Pad(PadButton.Select, PadButton.Select);
                Host.Stick(Vec2.Zero);
                break;
            case InputDevice.Keyboard:
                Host.Keys(Key.PageDown);
                break;
            default:
                // The pointer enters and then moves in separate frames, with no button pressed, so
                // the mouse becomes the last device without a click on anything.
                Host.PointerEnter(new Vec2(50, 50));
                Host.Step();
                Host.PointerMove(new Vec2(60, 60));
                Host.Step();
                Host.PointerLeave();
                break;
        }

        // For the mouse this runs after the pointer has left, so leaving must not hand the role
        // back to the earlier device.
        Assert.Equal(device, Host.Input.LastDevice);
    }

    [Fact]
    public void TheHelpAndTheHintsFollowTheDeviceLastUsed()
    {
        // The labels are looked up once and kept, so the later checks prove that the same labels
        // change their text in place.
        var hint = game.Starter.Node.GetComponentInChildren<DevicePrompt>()!.Node.Require<Label>();
        var help = game.Settings.Node.GetComponentInChildren<DevicePrompt>()!.Node.Require<Label>();
        const string startHint = "Drag across the tiles to spell the words";
        Host.Pad(PadButton.Start);
        // The pad comes twice, so a return to it is checked as well as the first switch. Keyboard
        // and mouse expect the same texts.
        var expected = new (InputDevice Device, string Help, string Hint)[]
        {
            (InputDevice.Pad, SettingsPanel.PAD_HELP, FirstLevelLesson.PAD_CAPTION),
            (InputDevice.Keyboard, SettingsPanel.KEYS_HELP, startHint),
            (InputDevice.Pad, SettingsPanel.PAD_HELP, FirstLevelLesson.PAD_CAPTION),
            (InputDevice.Mouse, SettingsPanel.KEYS_HELP, startHint),
        };
        foreach (var (device, helpText, hintText) in expected)
        {
            Use(device);
            Assert.Equal(helpText, help.Text);
            Assert.Equal(hintText, hint.Text);
        }

        // The lesson's caption on the first level, built while the pad was last used, then the keys.
        Host.Pad(PadButton.B);
        var lesson = StartLevelByPad();
        var lessonOf = game.StageObject!.Require<FirstLevelLesson>();
        Assert.True(Host.RunUntil(() => lessonOf.IsShowing, 5));
        Assert.Equal(FirstLevelLesson.PAD_CAPTION, lessonOf.CaptionLines.First());
        // One key press must change the caption already on show, with no rebuild of the lesson.
        Host.Keys(Key.Left);
        Assert.Equal(FirstLevelLesson.CAPTION, lessonOf.CaptionLines.First());
        Assert.False(lesson.IsLevelOver);
    }
}
