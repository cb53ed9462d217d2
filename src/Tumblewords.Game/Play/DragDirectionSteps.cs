/*
 * Turns a drag direction into a one-cell offset, which the selection multiplies by each tile's
 * distance from the pressed one.
 */
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

/// <summary>A direction's step on the grid: rows count upwards.</summary>
public static class DragDirectionSteps
{
    /// <summary>
    /// Two steps Up from (2, 3) reach (2, 5); an undefined value gives (0, 0), so the run stays on
    /// its pressed cell.
    /// </summary>
    public static GridPosition Step(this DragDirection direction) => direction switch
    {
        DragDirection.Left => new GridPosition(-1, 0),
        DragDirection.Right => new GridPosition(1, 0),
        DragDirection.Up => new GridPosition(0, 1),
        DragDirection.Down => new GridPosition(0, -1),
        _ => new GridPosition(0, 0),
    };
}
