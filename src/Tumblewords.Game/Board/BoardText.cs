using System.Globalization;
using System.Text;

namespace Tumblewords.Game.Board;

/// <summary>
/// A board as text, for the level designers' tools: the column count, each column's letters
/// bottom up, each word with its kind, direction and cells in tile order, and the words in line.
/// </summary>
public static class BoardText
{
    public static string Format(BoardModel board)
    {
        var text = new StringBuilder();
        text.Append("columns=").Append(N(board.Columns)).Append('\n');
        var tiles = board.Words.Values.SelectMany(w => w.Tiles).ToList();
        var highest = tiles.Count == 0 ? 0 : tiles.Max(t => t.Cell.X);
        for (var x = 1; x <= Math.Max(highest, board.Columns); x++)
        {
            var column = tiles.Where(t => t.Cell.X == x).ToList();
            TileSort.ByRow(column);
            text.Append(N(x)).Append(':');
            foreach (var tile in column)
            {
                text.Append(' ').Append(tile.Letter);
            }

            text.Append('\n');
        }

        foreach (var (content, word) in board.Words)
        {
            text.Append(content)
                .Append(" orientation=").Append(N((int)word.Orientation))
                .Append(" reverse=").Append(word.IsReverse ? "true" : "false")
                .Append(" cells=").Append(string.Join(' ', word.Tiles.Select(t => t.Cell.ToString())))
                .Append('\n');
        }

        var inLine = board.Words.Where(e => e.Value.IsInLine()).Select(e => e.Key);
        text.Append("inline=").Append(string.Join(',', inLine)).Append('\n');
        return text.ToString();
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
