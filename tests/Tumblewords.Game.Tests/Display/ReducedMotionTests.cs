/*
 * Drives a headless host frame by frame and watches how the scene's ReducedMotion flag changes
 * what moves. The first three tests set the flag on the scene themselves before the motion under
 * test begins, then compare positions, scales and level state between steps. They cover a single
 * tween, a board with a wrong word, and a won level. The last test goes through the settings panel
 * instead, and follows the choice into the key-value store and from there into a second game.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;
using Tumblewords.Game.Tests.Play;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Display;

/// <summary>Reduced motion: short plain tweens, no stagger, no shakes, no confetti or jumping letters; the rule waits stay.</summary>
public sealed class ReducedMotionTests
{
    private static readonly int[] FirstTwoColumns = [1, 2];

    [Fact]
    public void TweensTakeAtMostTheShortTimeAndAnElasticOneNeverOvershoots()
    {
        using var world = new TestWorld();
        world.Scene.ReducedMotion = true;
        var node = world.Node();
        node.LocalScale = new Vec2(0.5f, 0.5f);
        // Asks for half a second, but the duration checked below is REDUCED_SECONDS, and the ten
        // steps must be enough to finish it.
        var tween = node.TweenScale(1f, 0.5, Ease.OutElastic);
        var scales = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            world.Host.Step();
            scales.Add(node.LocalScale.X);
        }

        Assert.Equal(GameClock.ToMicros(TweenRunner.REDUCED_SECONDS), tween.DurationMicros);
        Assert.True(tween.IsComplete);
        // An elastic ease normally swings past its target, so a scale above 1 on any step would
        // show that the requested ease was still in use.
        Assert.All(scales, s => Assert.InRange(s, 0.5f, 1f));
        Assert.Equal(1f, scales[^1]);
    }

    [Fact]
    public void TheBoardFliesInWithoutItsStaggerAndAWrongWordOnlyTints()
    {
        using var stage = new PlayedLevel(world => world.Storage.Settings.SetReducedMotion(true));
        stage.World.Scene.ReducedMotion = true;
        stage.Start(1, ["BREAD", "MILK", "EGG", "TEA", "JAM"], 6, PlayedLevel.Example);
        Assert.True(stage.Host.RunUntil(() => stage.Generator.CellViews.Count > 0, 2));
        var tiles = stage.Generator.CellViews.Values.ToList();
        var landed = new Dictionary<TileView, int>();
        for (var frame = 0; frame < 100 && landed.Count < tiles.Count; frame++)
        {
            stage.Host.Step();
            // A tile counts as landed on the first frame where it stands exactly on its grid cell;
            // the ContainsKey test keeps later frames from overwriting that number.
            foreach (var t in tiles.Where(t => !landed.ContainsKey(t) && t.Node.WorldPosition == stage.World.Geometry.CoordinateConvert(t.GetGridPosition())))
            {
                landed[t] = frame;
            }
        }

        // One tile per letter: 5 + 4 + 3 + 3 + 3 = 18. This also catches the loop running out of
        // its 100 frames with tiles still in flight.
        Assert.Equal(18, landed.Count);
        // A stagger would give the tiles different landing frames, so a single distinct value
        // proves they arrive together.
        Assert.Single(landed.Values.Distinct());
        Assert.InRange(landed.Values.First(), 1, HeadlessHost.FramesFor(TweenRunner.REDUCED_SECONDS) + 1);
        Assert.True(stage.Host.RunUntil(() => stage.Ctrl.IsRevealed, 3));

        // The resting places are read before the wrong selection, so any sideways shake in the ten
        // frames after it shows as a difference.
        var faces = FirstTwoColumns.Select(x => (Tile: stage.Tile(x, 1), At: stage.Tile(x, 1).Face!.Node.LocalPosition)).ToList();
        stage.Select(1, 1, DragDirection.Right, 1);
        for (var i = 0; i < 10; i++)
        {
            stage.Host.Step();
            Assert.All(faces, f => Assert.Equal(f.At, f.Tile.Face!.Node.LocalPosition));
        }

        Assert.True(stage.Tile(1, 1).ShowsWrong);
        // The tint still lasts no longer than a shake would: it is on after the ten frames and
        // gone once Shake.SECONDS more have run.
        stage.Host.RunFor(Shake.SECONDS);
        Assert.False(stage.Tile(1, 1).ShowsWrong);
    }

    [Fact]
    public void AWonLevelShowsNoConfettiAndItsLettersStandStillAfterTheSameWait()
    {
        using var stage = new PlayedLevel();
        stage.World.Scene.ReducedMotion = true;
        stage.Lay(3, "CAT 0 (1,1) (2,1) (3,1)");
        stage.Handler.WordCheck("CAT");
        // Brackets the wait: the level is still open after 1.9 seconds and over by 1.9 + 1.5 =
        // 3.4.
        stage.Host.RunFor(1.9);
        Assert.False(stage.Ctrl.IsLevelOver);
        stage.Host.RunFor(1.5);
        Assert.True(stage.Ctrl.IsLevelOver);

        var over = stage.Ctrl.LevelOver;
        Assert.False(over.Node.GetComponentInChildren<Confetti>()!.Node.ActiveInHierarchy);
        Assert.Empty(ActiveBodies(stage.World.Scene.Root));
        var letters = over.Node.GetComponentInChildren<JumpingLetters>()!.Node.Children;
        Assert.NotEmpty(letters);
        // ToList takes the values now; a lazy query would read the nodes again at the comparison
        // and match itself whatever had moved.
        var rest = letters.Select(l => (l.LocalPosition, l.LocalScale)).ToList();
        stage.Host.RunFor(3);
        Assert.Equal(rest, letters.Select(l => (l.LocalPosition, l.LocalScale)));
    }

    /// <summary>Confetti pieces are the only bodies the game makes.</summary>
    private static IEnumerable<Node> ActiveBodies(Node node) =>
        !node.ActiveInHierarchy ? [] : node.Children.SelectMany(ActiveBodies).Concat(node.GetComponent<Body2D>() != null ? [node] : []);

    [Fact]
    public void TheSettingIsStoredAndAppliesAgainAfterARestart()
    {
        var store = new MemoryKeyValueStore();
        using (var game = new GameScene())
        {
            Assert.False(game.Host.Scene.ReducedMotion);
            game.Back();
            Assert.Equal(Tumblewords.Game.Screens.SettingsPanel.MOTION_FULL, game.Settings.MotionLabel.Text);
            game.Tap(game.Settings.Motion);
            Assert.True(game.Host.Scene.ReducedMotion);
            Assert.Equal(Tumblewords.Game.Screens.SettingsPanel.MOTION_REDUCED, game.Settings.MotionLabel.Text);
            Assert.Equal(1, game.World.Store.GetInt(Storage.Key.REDUCED_MOTION, 0));
            // Carries the value just asserted out of the first game, whose scope ends before the
            // second game starts.
            store.SetInt(Storage.Key.REDUCED_MOTION, 1);
        }

        using var again = new GameScene(s => s.SetInt(Storage.Key.REDUCED_MOTION, store.GetInt(Storage.Key.REDUCED_MOTION, 0)));
        Assert.True(again.Host.Scene.ReducedMotion);
    }
}
