/*
 * Checks that a level stands still while the settings panel is open over it and resumes
 * afterwards. Most tests begin with RevealedLevel, which starts a level and waits until its tiles
 * rest, so that a tile's centre is a sound place to tap. The hold is read from the scene's clock
 * and time scale, which stop while host frames go on. The gear, level and tiles are looked up from
 * the scene as needed, and effects are followed through the list of played sounds.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The settings opened in a level: the level waits under them, exactly, and goes on when they close.</summary>
public sealed class SettingsInLevelTests
{
    /// <summary>
    /// A tap on a single tile makes this sound when the board takes it, so its presence or absence
    /// tells whether a pointer reached the board.
    /// </summary>
    private const string INVALID = "Audio/word_invalid.wav";

    private static GameScene Game() => new(store => store.SetInt(Storage.Key.TUTORIAL_DONE, 1));

    private static Button Gear(GameScene game) => game.Menu.Node.Require<LevelSettingsButton>().Gear;

    private static LevelController Level(GameScene game) => game.StageObject!.Require<LevelController>();

    private static List<TileView> Tiles(GameScene game)
    {
        var tiles = new List<TileView>();
        // The walk visits the nodes in tree order, so two calls on an unchanged stage give lists
        // that can be compared place by place.
        game.StageObject!.Walk(n =>
        {
            if (n.GetComponent<TileView>() is { } tile)
            {
                tiles.Add(tile);
            }
        });
        return tiles;
    }

    /// <summary>
    /// Counts host frames, not scene time, so frames held under the panel count too. A level
    /// already revealed gives 0, and the limit of 2000 turns an endless wait into a failure.
    /// </summary>
    private static int FramesUntilRevealed(GameScene game)
    {
        var frames = 0;
        while (!Level(game).IsRevealed)
        {
            Assert.True(frames++ < 2000, "the level never revealed");
            game.Host.Step();
        }

        return frames;
    }

    /// <summary>A level revealed with its tiles at rest, so a tile is where a tap finds it.</summary>
    private static GameScene RevealedLevel()
    {
        var game = Game();
        game.StartLevel();
        FramesUntilRevealed(game);
        // Tiles may still be moving when the level counts as revealed, hence the second wait.
        Assert.True(game.Host.RunUntil(() => !Tiles(game).Any(t => t.IsMoving), 5));
        return game;
    }

    [Fact]
    public void TheLevelWaitsUnderThePanelTickForTickAndGoesOnWhereItWasWhenItCloses()
    {
        int plain;
        // Measures the same level without the panel, in a scene of its own, as the baseline for
        // the frame count at the end.
        using (var unpaused = Game())
        {
            unpaused.StartLevel();
            plain = FramesUntilRevealed(unpaused);
        }

        using var game = Game();
        game.StartLevel();
        game.Host.RunFor(1.5);
        // The panel must open in mid-movement: with the tiles at rest, finding them in the same
        // places later would prove nothing.
        Assert.Contains(Tiles(game), t => t.IsMoving);

        // The gear's tap runs its two frames at full time; the panel holds every frame after it.
        game.Tap(Gear(game));
        Assert.True(game.Settings.Node.ActiveInHierarchy);
        var clock = game.World.Scene.Clock.NowMicros;
        var places = Tiles(game).Select(t => t.Node.WorldPosition).ToList();
        game.Host.Step(100);

        Assert.Equal(clock, game.World.Scene.Clock.NowMicros);
        Assert.Equal(places, Tiles(game).Select(t => t.Node.WorldPosition));
        Assert.False(Level(game).IsRevealed);

        // The close tap's two frames are held too: the level's time starts again after its release.
        game.Tap(game.Settings.SecondBack);
        Assert.False(game.Settings.Node.ActiveInHierarchy);
        Assert.Equal(1f, game.World.Scene.TimeScale);
        var rest = FramesUntilRevealed(game);

        // The level came out later than without the panel by exactly the frames it held.
        var total = HeadlessHost.FramesFor(1.5) + 2 + 100 + 2 + rest;
        // The gear tap's two frames ran at full time and so are part of `plain`; the 100 and the
        // close tap's two were held and come on top. If `plain` were 300 and the first 1.5 seconds
        // took 90 frames, `rest` would be 300 - 90 - 2 = 208, and the total 90 + 2 + 100 + 2 + 208
        // = 402, which is 300 + 102.
        Assert.Equal(plain + 100 + 2, total);
        Assert.True(game.World.Scene.Clock.NowMicros > clock);
    }

    [Fact]
    public void TheBoardTakesNoKeyNorPointerUnderThePanelAndTakesThemAgainOnceItCloses()
    {
        using var game = RevealedLevel();
        var played = game.World.Audio.Played;
        // Taken before the panel opens, so the same point is tapped under the panel and after it
        // closes.
        var tile = Tiles(game)[0].Node.WorldRect.Center;
        game.Tap(Gear(game));
        var gold = game.World.Storage.Purse.GetGold();

        // Digit2 spends gold when the board hears it, as the last check shows, so an unchanged
        // purse means the key was held back.
        game.Host.Keys(Key.Digit2, Key.Right, Key.Space, Key.Space);
        game.Host.Tap(tile);
        game.Host.Step(5);

        Assert.Equal(gold, game.World.Storage.Purse.GetGold());
        Assert.DoesNotContain(INVALID, played);
        Assert.True(game.Settings.Node.ActiveInHierarchy);

        game.Tap(game.Settings.SecondBack);
        // Repeating the tap and the key with the panel closed shows that they do act on this
        // board, so the silence before was the panel's doing.
        game.Host.Tap(tile);
        game.Host.Keys(Key.Digit2);
        game.Host.Step(5);

        Assert.Contains(INVALID, played);
        Assert.Equal(gold - GameNumbers.OPEN_GOLD_CONSUME, game.World.Storage.Purse.GetGold());
    }

    [Fact]
    public void ADragHeldWhenThePadOpensThePanelIsDroppedUncheckedNotCheckedOnceItCloses()
    {
        using var game = RevealedLevel();
        var handler = Level(game).Play;
        var tiles = Tiles(game);
        var played = game.World.Audio.Played;
        game.Host.PointerDown(tiles[0].Node.WorldRect.Center);
        game.Host.Step(2);
        Assert.NotEmpty(handler.Selection);
        // Counted after the press, so any sound of the selection itself is included and the later
        // comparison catches just what the release or the closing adds.
        var sounds = played.Count;

        game.Host.Pad(PadButton.Start);
        // The pointer is released while the panel is open. If that release were kept for later,
        // closing the panel would check the selection and leave a sound or a wrong mark.
        game.Host.PointerUp();
        game.Host.Step(2);
        game.Host.Pad(PadButton.Start);
        game.Host.Step(5);

        Assert.False(game.Settings.Node.ActiveInHierarchy);
        Assert.Empty(handler.Selection);
        Assert.Equal(sounds, played.Count);
        Assert.DoesNotContain(tiles, t => t.ShowsWrong);
    }

    [Fact]
    public void TheSignInAskedFromThePanelClosesWithTheLevelStillHeldUntilThePanelCloses()
    {
        using var game = RevealedLevel();
        game.Tap(Gear(game));
        game.Tap(game.Settings.LoginButton);
        Button? cancel = null;
        // Keeps the first active node named "cancel" that has a Button. The activity test passes
        // over hidden nodes of the same name elsewhere in the tree.
        game.World.Scene.Root.Walk(n => cancel ??= n is { Name: "cancel", ActiveInHierarchy: true } ? n.GetComponent<Button>() : null);

        game.Tap(cancel!);
        // Read after the sign-in has been cancelled: its closing must not release the time that
        // the panel beneath still holds.
        var clock = game.World.Scene.Clock.NowMicros;
        game.Host.Step(10);

        Assert.False(cancel!.Node.ActiveInHierarchy);
        Assert.True(game.Settings.Node.ActiveInHierarchy);
        Assert.Equal(clock, game.World.Scene.Clock.NowMicros);
        game.Tap(game.Settings.Back);
        Assert.Equal(1f, game.World.Scene.TimeScale);
    }

    [Fact]
    public void ThePadsStartOpensAndClosesThePanelInALevelAndEscClosesItWithoutLeavingTheLevel()
    {
        using var game = RevealedLevel();
        var stage = game.StageObject;

        game.Host.Pad(PadButton.Start);
        Assert.True(game.Settings.Node.ActiveInHierarchy);
        Assert.Equal(0f, game.World.Scene.TimeScale);
        game.Host.Pad(PadButton.Start);
        Assert.False(game.Settings.Node.ActiveInHierarchy);
        Assert.Equal(1f, game.World.Scene.TimeScale);

        game.Host.Pad(PadButton.Start);
        // The back key has two things it could leave, the panel and the level. It must close the
        // panel alone, so the stage has to be the same object and still active.
        game.PressBackKey();
        game.Host.Step(5);

        Assert.False(game.Settings.Node.ActiveInHierarchy);
        Assert.Same(stage, game.StageObject);
        Assert.True(stage!.ActiveInHierarchy);
        Assert.False(game.Starter.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheGearShowsOnlyWhileALevelRuns()
    {
        using var game = Game();
        var seen = new List<bool>();
        // Steps two frames before looking, so the gear has time to follow the change of screen.
        void See()
        {
            game.Host.Step(2);
            seen.Add(Gear(game).Node.ActiveInHierarchy);
        }

        See();
        game.OpenLevels();
        See();
        game.Back();
        game.StartLevel();
        See();
        game.OpenLevels();
        See();
        game.Back();
        See();
        game.Back();
        See();

        // Start page, its level list, a level, the list over it, the level again, the start page.
        Assert.Equal([false, false, true, false, true, false], seen);
    }

    [Fact]
    public void WhatIsChangedOverALevelTakesEffectOnItAtOnce()
    {
        using var game = RevealedLevel();
        var tile = Tiles(game)[0];
        game.Tap(Gear(game));

        game.Tap(game.Settings.Colors);
        game.Tap(game.Settings.Motion);
        game.Tap(game.Settings.SoundSwitch.Node);

        // Checked with the panel still open, so the new colour must reach the tiles while the
        // level's time is stopped.
        Assert.Equal(Palettes.HighContrast.Rest, tile.Face!.Color);
        Assert.True(game.World.Scene.ReducedMotion);
        game.Tap(game.Settings.SecondBack);
        game.Host.Tap(tile.Node.WorldRect.Center);
        game.Host.Step(5);
        // The same tap makes the invalid sound while effects are on, so its absence shows that the
        // switch reached the running level.
        Assert.DoesNotContain(INVALID, game.World.Audio.Played);
    }
}
