using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>The board indexed by column and by cell for the play logic, and the tiles' drawing order.</summary>
public sealed partial class StageGenerator
{
    /// <summary>
    /// The column lists of the last board, emptied for the next one. The maps are filled again in
    /// place at every hand-over: the play logic holds them by reference and reads them only
    /// between hand-overs, and nothing else keeps a column's list.
    /// </summary>
    private readonly Stack<List<Letter>> spareColumnLists = new();

    /// <summary>Each column's tiles bottom up, the columns in the order they first occur in <see cref="ALL_LETTERS"/>.</summary>
    public void BuildColumnSiteMap()
    {
        foreach (var list in columnSiteMap.Values)
        {
            list.Clear();
            spareColumnLists.Push(list);
        }

        columnSiteMap.Clear();
        foreach (var tile in ALL_LETTERS)
        {
            var x = tile.GetGridPosition().X;
            if (!columnSiteMap.TryGetValue(x, out var list))
            {
                list = spareColumnLists.Count > 0 ? spareColumnLists.Pop() : [];
                columnSiteMap[x] = list;
            }

            list.Add(tile);
        }

        foreach (var list in columnSiteMap.Values)
        {
            LetterSort.ByRow(list);
        }
    }

    /// <summary>Every tile under its cell; the first tile of a cell wins.</summary>
    public void BuildSiteMap()
    {
        siteMap.Clear();
        siteMap.EnsureCapacity(ALL_LETTERS.Count);
        foreach (var tile in ALL_LETTERS)
        {
            siteMap.TryAdd(tile.GetGridPosition(), tile);
        }
    }

    public void BuildMap()
    {
        BuildColumnSiteMap();
        BuildSiteMap();
    }

    /// <summary>
    /// Re-parents the tiles under the generator, numbering each column bottom up from sibling 1:
    /// within a column each tile is drawn over the one below it, and the column handled first
    /// ends up drawn last. Sibling 0 stays with the generator's first child.
    /// </summary>
    public void HandlerLetterLevel()
    {
        foreach (var list in columnSiteMap.Values)
        {
            var sibling = 1;
            foreach (var tile in list)
            {
                tile.SetParent(Node, sibling++);
            }
        }
    }

    public Dictionary<GridPosition, Letter> GetGridPositionMap() => siteMap;

    public Letter? GetLetterByGridPosition(GridPosition p) => siteMap.GetValueOrDefault(p);
}
