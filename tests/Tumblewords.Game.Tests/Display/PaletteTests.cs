/*
 * Checks the palettes in three ways: by arithmetic on their colours alone, through the settings
 * screen and its stored index, and on the tiles of a laid board. The palette in use is reached
 * statically through Colours.Current, and a change is carried to the nodes under a scene's root.
 */
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.Play;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Display;

/// <summary>The colour palettes: letters readable on their tiles, the choice stored, the board and buttons recoloured at once.</summary>
public sealed class PaletteTests
{
    /// <summary>
    /// Standard is not in the list, so the contrast minimum below is asserted for the other two
    /// palettes only.
    /// </summary>
    public static TheoryData<string> NewPalettes => [Colours.HighContrast.Name, Colours.ColourBlindSafe.Name];

    /// <summary>
    /// Single throws when a name is missing or used twice, so each palette needs its own name.
    /// </summary>
    private static TilePalette Named(string name) => Colours.All.Single(p => p.Name == name);

    /// <summary>The contrast ratio of the WCAG: (L1 + 0.05) / (L2 + 0.05) of the relative luminances, lighter first.</summary>
    private static double Contrast(Rgba a, Rgba b)
    {
        // Turns an sRGB channel into linear light: 0.5 becomes about 0.214. Alpha plays no part,
        // so the ratio holds for opaque colours.
        static double Channel(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        // The weights add up to 1, so white has luminance 1 and black 0.
        static double Luminance(Rgba c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// (1 + 0.05) / (0 + 0.05) = 21, the largest ratio there can be.
    /// </summary>
    [Fact]
    public void TheContrastRatioIsThatOfTheDefinition() => Assert.Equal(21, Contrast(Rgba.White, Rgba.Black), 6);

    [Theory]
    [MemberData(nameof(NewPalettes))]
    public void EveryLetterAndCaptionStandsOutFromItsFaceByAtLeastFourAndAHalfToOne(string name)
    {
        var p = Named(name);
        // The button caption takes its colour from Palette.Text, not from the palette under test,
        // so a new button face has to suit that fixed colour.
        var pairs = new (string What, Rgba Face, Rgba Text)[]
        {
            ("tile at rest", p.Rest, p.RestLetter),
            ("selected tile", p.Selected, p.SelectedLetter),
            ("marked tile", p.Marked, p.MarkedLetter),
            ("found-word badge", p.Badge, p.BadgeText),
            ("button", p.ButtonFace, Palette.Text),
        };
        Assert.All(pairs, pair => Assert.True(Contrast(pair.Face, pair.Text) >= 4.5, $"{pair.What}: {Contrast(pair.Face, pair.Text):0.00}"));

        // The three states never share a face, and the mark also has a shape.
        Assert.Equal(3, new[] { p.Rest, p.Selected, p.Marked }.Distinct().Count());
        Assert.NotEqual(MarkShape.None, p.Mark);
    }

    [Fact]
    public void APaletteChosenInTheSettingsRecoloursTheButtonsAtOnceAndIsStoredForTheNextStart()
    {
        using (var game = new GameScene())
        {
            // The fill is fetched before the palette changes, so the later checks show that this
            // same component is recoloured in place.
            var start = game.Starter.starterBtn!.Node.Find("face")!.Require<Fill>();
            Assert.Equal(Colours.Standard.ButtonFace, start.Color);
            game.Back();
            Assert.Equal("Standard", game.Settings.coloursDesc!.Text);
            // Each tap moves one palette on: Standard, then High contrast, then Colour-blind safe,
            // which is stored as index 2.
            game.Tap(game.Settings.colours!);
            Assert.Equal("High contrast", game.Settings.coloursDesc.Text);
            Assert.Equal(Colours.HighContrast.ButtonFace, start.Color);
            game.Tap(game.Settings.colours!);
            Assert.Equal("Colour-blind safe", game.Settings.coloursDesc.Text);
            Assert.Equal(2, game.World.Store.GetInt(Storage.Key.PALETTE, 0));
        }

        // A second game starts with index 2 already stored, standing in for a restart with no tap
        // on the settings.
        using var again = new GameScene(store => store.SetInt(Storage.Key.PALETTE, 2));
        Assert.Same(Colours.ColourBlindSafe, Colours.Current);
        Assert.Equal(Colours.ColourBlindSafe.ButtonFace, again.Starter.starterBtn!.Node.Find("face")!.Require<Fill>().Color);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void TheBoardTakesThePaletteAndAMagnifiedTileCarriesItsShapeInTheNewPalettes(int index, bool shape)
    {
        using var stage = new PlayStage();
        stage.Lay(6, PlayStage.Example);
        // The palette is switched after the board is laid, so tiles that already exist must take
        // the new colours.
        Colours.Use(index, stage.World.Scene.Root);
        var p = Colours.Current;
        var tile = stage.Tile(1, 1);
        Assert.Equal((p.Rest, p.RestLetter), (tile.image!.Color, tile.letter!.Color));
        stage.Drag(1, 1, Tumblewords.Game.Play.StageHandler.WordConnAspect.RIGHT, 0);
        Assert.Equal((p.Selected, p.SelectedLetter), (tile.image.Color, tile.letter.Color));
        // The selection is dropped first, so that the colours read next come from the mark.
        stage.Handler.CancelSelection();
        tile.BeSearched();
        Assert.Equal((p.Marked, p.MarkedLetter), (tile.image.Color, tile.letter.Color));
        Assert.Equal(shape, tile.ShowsMarkShape);
        // Back to Standard while the tile is still marked: it must lose its shape and take that
        // palette's marked colour without being marked again.
        Colours.Use(0, stage.World.Scene.Root);
        Assert.False(tile.ShowsMarkShape);
        Assert.Equal(Colours.Standard.Marked, tile.image.Color);
    }
}
