using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>The views indexed by column and by cell for the play logic, and the tiles' drawing order.</summary>
public sealed partial class BoardView
{
    /// <summary>
    /// The column lists of the last board, emptied for the next one. The maps are filled again in
    /// place at every hand-over: the play logic holds them by reference and reads them only
    /// between hand-overs, and nothing else keeps a column's list.
    /// </summary>
    private readonly Stack<List<TileView>> spareColumnLists = new();

    /// <summary>Every tile's view under its cell, in the model's cell map order.</summary>
    public Dictionary<GridPosition, TileView> CellViews { get; } = [];

    /// <summary>Each column's views bottom up, in the model's column map order.</summary>
    public Dictionary<int, List<TileView>> ColumnViews { get; } = [];

    /// <summary>Fills both maps of views from the model's maps.</summary>
    public void BuildMap()
    {
        foreach (var list in ColumnViews.Values)
        {
            list.Clear();
            spareColumnLists.Push(list);
        }

        ColumnViews.Clear();
        foreach (var (x, tiles) in Model.ColumnTiles)
        {
            var list = spareColumnLists.Count > 0 ? spareColumnLists.Pop() : [];
            foreach (var tile in tiles)
            {
                list.Add(views[tile]);
            }

            ColumnViews[x] = list;
        }

        CellViews.Clear();
        CellViews.EnsureCapacity(Model.Cells.Count);
        foreach (var (cell, tile) in Model.Cells)
        {
            CellViews.Add(cell, views[tile]);
        }
    }

    /// <summary>
    /// Re-parents the tiles under the board view, numbering each column bottom up from sibling 1:
    /// within a column each tile is drawn over the one below it, and the column handled first
    /// ends up drawn last. Sibling 0 stays with the board view's first child.
    /// </summary>
    public void OrderTileDrawing()
    {
        foreach (var list in ColumnViews.Values)
        {
            var sibling = 1;
            foreach (var tile in list)
            {
                tile.SetParent(Node, sibling++);
            }
        }
    }

    public TileView? TileViewAt(GridPosition p) => CellViews.GetValueOrDefault(p);
}
