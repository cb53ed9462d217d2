/*
 * Plays a drag through the host's pointer events, frame by frame, and breaks it off before the
 * button is released. The selection must be emptied and its tiles recoloured at the next step, the
 * late button release must do nothing, and a new press must work again.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Play;

/// <summary>A drag dropped by the mouse: a right click or leaving the window ends it with nothing checked.</summary>
public sealed class PointerCancelTests
{
    /// <summary>
    /// The row 1 columns under the text BRT, whose tiles must return to their resting colour.
    /// </summary>
    private static readonly int[] SelectedColumns = [1, 2, 3];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARightClickOrLeavingTheWindowDropsTheSelectionUnchecked(bool rightClick)
    {
        using var stage = new PlayedLevel();
        stage.Lay(6, PlayedLevel.Example);
        var host = stage.Host;
        var from = stage.Tile(1, 1).Node.WorldPosition;
        host.PointerEnter(from);
        host.Step();
        Assert.Equal(stage.Tile(1, 1).Node, host.Scene.Hover.Hovered);

        host.PointerDown(from);
        host.Step();
        // A press ends the hover, even though the pointer is still over the tile.
        Assert.Null(host.Scene.Hover.Hovered);
        host.PointerMove(stage.Tile(3, 1).Node.WorldPosition);
        host.Step(3);
        Assert.Equal("BRT", stage.Handler.SelectedContent);

        if (rightClick)
        {
            host.RightClick();
        }
        else
        {
            host.PointerLeave();
        }

        host.Step();
        Assert.Empty(stage.Handler.Selection);
        Assert.All(SelectedColumns, x => Assert.Equal(Palettes.Standard.Rest, stage.Tile(x, 1).Face!.Color));
        // BRT is no word, so had this release still checked it, the invalid-word sound and the log
        // line looked for below would have appeared.
        host.PointerUp();
        host.Step(3);

        Assert.Empty(stage.Sounds);
        Assert.DoesNotContain(stage.World.Log.Lines, l => l.Contains("不可消除的", StringComparison.Ordinal));
        Assert.False(stage.Gesture.IsDragging);

        // The next press starts a selection as usual.
        host.PointerEnter(from);
        host.PointerDown(from);
        host.Step();
        host.PointerMove(stage.Tile(2, 1).Node.WorldPosition);
        host.Step(3);
        Assert.Equal("BR", stage.Handler.SelectedContent);
    }
}
