using System.Globalization;
using Raylib_cs;
using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>`board --level 1-1 --screenshot FILE` shows the printed board and its panel in the window.</summary>
[Collection(OneDisplay.COLLECTION)]
public sealed class BoardScreenshotTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [DisplayFact]
    public void TheScreenshotShowsTheTilesAndThePanelCells()
    {
        var file = Path.Combine(world.DataDirectory, "board.png");
        var output = new StringWriter();

        var rc = BoardCommand.Run(CommandLine.Parse(["board", "--level", "1-1", "--seed", "3", "--screenshot", file]), output,
            new StringWriter());

        Assert.Equal(0, rc);
        Assert.StartsWith("columns=", output.ToString());
        var image = Raylib.LoadImage(file);
        try
        {
            var scale = image.Width / 1080f;
            Color At(float x, float y) => Raylib.GetImageColor(image, (int)(x * scale), (int)((1920 - y) * scale));

            // The face of the tile in cell (1, 1), beside its letter, is the resting tile colour.
            var geometry = Geometry(output.ToString());
            var cell = geometry.CoordinateConvert(1, 1);
            var w = geometry.GetLetterWidth();
            AssertNear(Palettes.Standard.Rest, At(cell.X + w * 0.36f, cell.Y - w * 0.3f));

            // The first panel row lies one pitch below the panel's top line, in the empty cell colour.
            var rowY = 960 + LevelLayout.PANEL_TOP - 100 + 20;
            Assert.Contains(Enumerable.Range(0, 108).Select(i => At(i * 10 + 5, rowY)), c => Near(Palette.Cell, c));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool Near(Tumblewords.Engine.Rgba expected, Color c) =>
        Math.Abs(expected.R * 255 - c.R) < 12 && Math.Abs(expected.G * 255 - c.G) < 12 && Math.Abs(expected.B * 255 - c.B) < 12;

    private static void AssertNear(Tumblewords.Engine.Rgba expected, Color c) =>
        Assert.True(Near(expected, c), $"colour {c.R},{c.G},{c.B} is not near the expected colour");

    /// <summary>The cells of the printed board as the command laid them on its 1080-wide screen: at least eight columns wide, centred.</summary>
    private static BoardGeometry Geometry(string printed)
    {
        var columns = int.Parse(printed.Split('\n')[0]["columns=".Length..].Trim(), CultureInfo.InvariantCulture);
        var geometry = new BoardGeometry();
        geometry.InitInStage(Math.Max(columns, BoardView.MIN_COLUMN), 1f, Device.LOGICAL_WIDTH);
        geometry.SetDeltaX(geometry.RealColumn - columns);
        return geometry;
    }
}
