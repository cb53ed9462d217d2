/*
 * Checks that letters can be read in every palette, that a wrong word can be told from the tile
 * states in the two newer ones, and that a change of palette reaches the store, the buttons and
 * the tiles. Contrast is tested first on a palette's own colour pairs, then on whole screens
 * rendered into a BackdropRecorder. A palette is reached by its name or by its index in
 * Palettes.All, and that index is also what is stored under Storage.Key.PALETTE and given to
 * PaletteInUse.Use.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;
using Tumblewords.Game.Tests.Play;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Display;

/// <summary>The colour palettes: letters readable on their tiles, the choice stored, the board and buttons recoloured at once.</summary>
public sealed class PaletteTests
{
    /// <summary>
    /// The cases carry names, plain strings that the test runner can list one by one; Named turns a
    /// name back into its palette.
    /// </summary>
    public static TheoryData<string> AllPalettes => [.. Palettes.All.Select(p => p.Name)];

    public static TheoryData<string> NewPalettes => [Palettes.HighContrast.Name, Palettes.ColorBlindSafe.Name];

    /// <summary>
    /// Single throws when no palette or more than one has the name, so two palettes sharing a name
    /// would fail the tests here.
    /// </summary>
    private static TilePalette Named(string name) => Palettes.All.Single(p => p.Name == name);

    private static double Contrast(Rgba a, Rgba b) => BackdropRecorder.Contrast(a, b);

    /// <summary>The least contrast of a letter on its face: that of large text in the standard look, more in the other palettes.</summary>
    private static double Least(TilePalette p) => p == Palettes.Standard ? 3.0 : 4.5;

    /// <summary>
    /// White has luminance 1 and black 0, so the ratio is 1.05 / 0.05 = 21, the largest there is.
    /// </summary>
    [Fact]
    public void TheContrastRatioIsThatOfTheDefinition() => Assert.Equal(21, Contrast(Rgba.White, Rgba.Black), 6);

    [Theory]
    [MemberData(nameof(AllPalettes))]
    public void EveryLetterStandsOutFromItsFace(string name)
    {
        var p = Named(name);
        // The wrong-word face is paired with two letter colours, because it can come over a tile
        // at rest or a marked one. The button's text is Palette.Text whichever palette is in use.
        var pairs = new (string What, Rgba Face, Rgba Text)[]
        {
            ("tile at rest", p.Rest, p.RestLetter),
            ("selected tile", p.Selected, p.SelectedLetter),
            ("marked tile", p.Marked, p.MarkedLetter),
            ("found-word badge", p.Badge, p.BadgeText),
            ("button", p.ButtonFace, Palette.Text),
            ("wrong word at rest", p.Wrong, p.RestLetter),
            ("wrong word marked", p.Wrong, p.MarkedLetter),
        };
        Assert.All(pairs, pair => Assert.True(Contrast(pair.Face, pair.Text) >= Least(p), $"{pair.What}: {Contrast(pair.Face, pair.Text):0.00}"));

        // The three states never share a face, and in the new palettes the mark also has a shape.
        Assert.Equal(3, new[] { p.Rest, p.Selected, p.Marked }.Distinct().Count());
        // The equality works both ways: the standard palette must have no mark shape, and any
        // other must have one.
        Assert.Equal(p != Palettes.Standard, p.Mark != MarkShape.None);
    }

    /// <summary>
    /// In the palettes made for telling colours apart, a wrong word's face stands apart from the
    /// three states of a tile to every kind of colour vision: with reduced motion it is the only sign.
    /// </summary>
    [Theory]
    [MemberData(nameof(NewPalettes))]
    public void AWrongWordsFaceIsToldApartFromEveryStateOfATile(string name)
    {
        var p = Named(name);
        foreach (var (kind, seen) in ColorVision.Kinds)
        {
            foreach (var (state, face) in new[] { ("at rest", p.Rest), ("selected", p.Selected), ("marked", p.Marked) })
            {
                // Three states under four kinds of vision make twelve comparisons for a palette;
                // normal sight is among them, through the identity matrix.
                var apart = ColorVision.Difference(p.Wrong, face, seen);
                Assert.True(apart >= 20, $"{kind}: wrong word against a tile {state}, {apart:0.0} apart");
            }
        }
    }

    /// <summary>
    /// Every text drawn at full strength on the screens with lettered tiles, badges and buttons, in
    /// every palette, against what is drawn under its middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(PalettesAndScreens))]
    public void EveryLetterOnTheScreensStandsOutFromWhatIsUnderIt(int palette, string screen)
    {
        // The panel's letters not yet found are drawn in their cell's colour, out of sight.
        var texts = Screens[screen](palette).Where(t => !(t.Letter == Palette.Cell && t.Backdrop == Palette.Cell)).ToList();
        var p = Palettes.All[palette];
        // Assert.All passes on an empty list, so without this line a screen that drew no text
        // would count as readable.
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.True(Contrast(t.Letter, t.Backdrop) >= Least(p),
            $"\"{t.Text}\" {t.Letter} on {t.Backdrop}: {Contrast(t.Letter, t.Backdrop):0.00}"));
    }

    /// <summary>
    /// Crosses every palette index with every key of Screens, so a screen added to the dictionary
    /// is tested in all palettes with no further change.
    /// </summary>
    public static TheoryData<int, string> PalettesAndScreens()
    {
        var data = new TheoryData<int, string>();
        for (var i = 0; i < Palettes.All.Count; i++)
        {
            foreach (var screen in Screens.Keys)
            {
                data.Add(i, screen);
            }
        }

        return data;
    }

    /// <summary>
    /// Maps a screen's name to a function that builds the screen in the palette of the given index,
    /// renders it and returns its texts. The list is complete before the function returns, so the
    /// game or world behind it can be disposed there.
    /// </summary>
    private static readonly Dictionary<string, Func<int, List<(string Text, Rgba Letter, Rgba Backdrop)>>> Screens = new()
    {
        ["start page"] = palette => OnGame(palette, _ => { }),
        ["settings"] = palette => OnGame(palette, game => game.Back()),
        ["store"] = palette => OnGame(palette, game => game.Store.Node.SetActive(true)),
        ["level"] = palette =>
        {
            using var stage = new PlayedLevel();
            stage.Lay(6, PlayedLevel.Example);
            // The palette comes after the board is laid, so the tiles already there must be
            // recoloured through the scene root.
            stage.World.Services.Get<PaletteInUse>().Use(palette, stage.World.Scene.Root);
            // One tile marked and a drag begun at another put the marked, selected and resting
            // faces into the same picture.
            stage.Tile(6, 5).MarkSearched();
            stage.Drag(1, 1, DragDirection.Right, 1);
            FeedbackLooks.Banner(stage.Stage, PlayFeedback.STUCK_BANNER, new Vec2(0, 200));
            FeedbackLooks.Toast(stage.Stage, PlayFeedback.NOT_ENOUGH_GOLD, new Vec2(0, -400));
            stage.Host.RunFor(0.3);
            return Drawn(stage.World.Scene);
        },
        ["well done"] = palette =>
        {
            using var world = new TestWorld();
            world.Services.Get<PaletteInUse>().Use(palette, world.Scene.Root);
            var screen = world.Node("screen");
            // No game page stands behind these letters, so the node brings its own background;
            // without it the recorder would blend over black. The position is half of 1080 by
            // 1920, the middle of the screen.
            screen.AddComponent(new Fill { Color = Palette.Background });
            screen.Size = new Vec2(1080, 1920);
            screen.LocalPosition = new Vec2(540, 960);
            CelebrationLayout.JumpingLetters(screen, Vec2.Zero, CelebrationLayout.DEFAULT_WORDS);
            return Drawn(world.Scene);
        },
    };

    private static List<(string Text, Rgba Letter, Rgba Backdrop)> OnGame(int palette, Action<GameScene> show)
    {
        // The index is stored before the game is built, so these screens get their palette by the
        // way a real start takes, not by a call to Use.
        using var game = new GameScene(store => store.SetInt(Storage.Key.PALETTE, palette));
        show(game);
        // Time passes before drawing, since the recorder skips text that is not yet at full
        // strength.
        game.Host.RunFor(1.0);
        return Drawn(game.World.Scene);
    }

    private static List<(string Text, Rgba Letter, Rgba Backdrop)> Drawn(Scene scene)
    {
        // A new recorder for each render, as shapes left from an earlier one would count as drawn
        // under these texts.
        var recorder = new BackdropRecorder();
        scene.Render(recorder);
        return recorder.Texts;
    }

    [Fact]
    public void APaletteChosenInTheSettingsRecoloursTheButtonsAtOnceAndIsStoredForTheNextStart()
    {
        using (var game = new GameScene())
        {
            // The Fill is fetched once and read again after the taps, so the test shows the
            // existing button changing colour and not a rebuilt one.
            var start = game.Starter.StartButton.Node.Find("face")!.Require<Fill>();
            Assert.Equal(Palettes.Standard.ButtonFace, start.Color);
            // Back on the start page opens the settings, where the Colors button is.
            game.Back();
            Assert.Equal("Standard", game.Settings.ColorsLabel.Text);
            game.Tap(game.Settings.Colors);
            Assert.Equal("High contrast", game.Settings.ColorsLabel.Text);
            Assert.Equal(Palettes.HighContrast.ButtonFace, start.Color);
            game.Tap(game.Settings.Colors);
            Assert.Equal("Colour-blind safe", game.Settings.ColorsLabel.Text);
            // Two taps went from index 0 to 1 to 2. The fallback given here is 0, so a choice that
            // was never stored would fail.
            Assert.Equal(2, game.World.Store.GetInt(Storage.Key.PALETTE, 0));
        }

        // This game has a store of its own, so the 2 is put in by hand: it is the value the first
        // half proved to be written.
        using var again = new GameScene(store => store.SetInt(Storage.Key.PALETTE, 2));
        Assert.Same(Palettes.ColorBlindSafe, again.World.Services.Get<PaletteInUse>().Current);
        Assert.Equal(Palettes.ColorBlindSafe.ButtonFace, again.Starter.StartButton.Node.Find("face")!.Require<Fill>().Color);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void TheBoardTakesThePaletteAndAMagnifiedTileCarriesItsShapeInTheNewPalettes(int index, bool shape)
    {
        using var stage = new PlayedLevel();
        stage.Lay(6, PlayedLevel.Example);
        stage.World.Services.Get<PaletteInUse>().Use(index, stage.World.Scene.Root);
        var p = stage.World.Services.Get<PaletteInUse>().Current;
        var tile = stage.Tile(1, 1);
        Assert.Equal((p.Rest, p.RestLetter), (tile.Face!.Color, tile.LetterLabel.Color));
        // A drag of 0 steps selects just the tile it starts on and leaves it selected, so its
        // colours can be read.
        stage.Drag(1, 1, DragDirection.Right, 0);
        Assert.Equal((p.Selected, p.SelectedLetter), (tile.Face.Color, tile.LetterLabel.Color));
        // The selection is dropped before the tile is marked, so that the colours read next are
        // those of the mark alone.
        stage.Handler.CancelSelection();
        tile.MarkSearched();
        Assert.Equal((p.Marked, p.MarkedLetter), (tile.Face.Color, tile.LetterLabel.Color));
        tile.ShowWrong();
        // The wrong colour sits on a child node of its own and not on Face, which is why Face can
        // still be read as marked at the end.
        Assert.Equal(p.Wrong, tile.Node.Find("wrongTint")!.Require<Fill>().Color);
        Assert.Equal(shape, tile.ShowsMarkShape);
        // Going back to the standard palette with the tile still marked must remove the shape and
        // give Face the standard marked colour: the tile's state outlives the change.
        stage.World.Services.Get<PaletteInUse>().Use(0, stage.World.Scene.Root);
        Assert.False(tile.ShowsMarkShape);
        Assert.Equal(Palettes.Standard.Marked, tile.Face.Color);
    }
}
