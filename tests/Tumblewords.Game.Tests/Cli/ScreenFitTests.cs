using Tumblewords.Cli;
using Tumblewords.Engine;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>The fit check's panel is the one the stage lays out, at its lowest.</summary>
public sealed class ScreenFitTests
{
    public static TheoryData<string, int> Levels => new()
    {
        // One short word: the cell is capped at a twelfth of the screen.
        { "CAT", 1 },

        // Fifteen letters of four words in the first row set the cell width for both rows.
        { "ELEPHANT,HORSE,CAT,SHEEP,BIRD,DOG", 2 },

        // Two rows of sixteen letters: the one with more words (more gaps) sets the width.
        { "DINOSAUR,BEAR,LION,ELEPHANT,WOLF,DEER", 2 },

        // Long words take a row each.
        { "THERMOMETER,MICROSCOPE,EXPERIMENT,LABORATORY", 4 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ThePanelsBottomEdgeIsThatOfTheStagesPanelWithItsNarrowestMargin(string words, int rows)
    {
        var content = words.Split(',');
        var predicted = ScreenFit.PanelOf(content);

        var (narrowest, cell) = LaidOutBottom(content, new FractionRandom(0));
        var (widest, _) = LaidOutBottom(content, new FractionRandom(1));

        Assert.Equal(rows, predicted.Rows);
        Assert.Equal(cell, predicted.CellWidth, 3);
        Assert.Equal(narrowest, predicted.Bottom, 2);
        Assert.True(widest >= predicted.Bottom - 0.01f, $"a wider margin puts the panel's bottom at {widest}, below {predicted.Bottom}");
    }

    /// <summary>The lowest cell's bottom edge and the cell width of the stage's real panel, with the margin the source draws.</summary>
    private static (float Bottom, float Cell) LaidOutBottom(string[] content, IRandomSource random)
    {
        using var world = new TestWorld(random);
        var parts = LevelLayout.BuildParts(world.Scene);
        world.Scene.Root.Add(parts.Level);
        parts.Panel.Init(content);
        var cells = parts.Panel.WaitOpenWords.SelectMany(w => w.GetCells()).ToList();
        return (cells.Min(c => c.GetPosition().Y - c.Node.WorldRect.Height / 2), parts.Panel.CellWidth);
    }
}
