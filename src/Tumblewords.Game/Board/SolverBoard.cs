using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// A laid-out board as plain cells, cheap to copy: each word's tiles, each tile's cell and
/// letter, each column bottom up, and which words are left (a bit per word, in word-map order).
/// Clearing follows the play logic's rules (<see cref="ClearingRules"/>), so the level
/// designers' searches over clear orders see the boards a player would.
/// </summary>
public sealed class SolverBoard
{
    private readonly string[] words;
    private readonly WordPlacement[] orientations;
    private readonly int[][] wordTiles;
    private readonly char[] letters;
    private readonly int[] tileWord;
    private readonly GridPosition[] cells;
    private readonly List<int>[] columns;

    private SolverBoard(string[] words, WordPlacement[] orientations, int[][] wordTiles, char[] letters, int[] tileWord, GridPosition[] cells,
        List<int>[] columns, int left)
    {
        this.words = words;
        this.orientations = orientations;
        this.wordTiles = wordTiles;
        this.letters = letters;
        this.tileWord = tileWord;
        this.cells = cells;
        this.columns = columns;
        Left = left;
    }

    /// <summary>The words left on the board, a bit per word in the order of <see cref="Words"/>.</summary>
    public int Left { get; private set; }

    public IReadOnlyList<string> Words => words;

    /// <summary>The board as it stands, its words in word order.</summary>
    public static SolverBoard From(BoardModel board)
    {
        var list = board.Words.ToList();
        var words = list.Select(p => p.Key).ToArray();
        var orientations = list.Select(p => p.Value.Orientation).ToArray();
        var letters = new List<char>();
        var tileWord = new List<int>();
        var cells = new List<GridPosition>();
        var wordTiles = new int[list.Count][];
        for (var w = 0; w < list.Count; w++)
        {
            var tiles = list[w].Value.Tiles;
            wordTiles[w] = new int[tiles.Count];
            for (var k = 0; k < tiles.Count; k++)
            {
                wordTiles[w][k] = cells.Count;
                letters.Add(tiles[k].Letter);
                tileWord.Add(w);
                cells.Add(tiles[k].Cell);
            }
        }

        var columns = new List<int>[Math.Max(board.Columns, cells.Count == 0 ? 0 : cells.Max(c => c.X)) + 1];
        for (var c = 0; c < columns.Length; c++)
        {
            columns[c] = [];
        }

        for (var t = 0; t < cells.Count; t++)
        {
            if (cells[t].X >= 1)
            {
                columns[cells[t].X].Add(t);
            }
        }

        foreach (var column in columns)
        {
            column.Sort((a, b) => cells[a].Y.CompareTo(cells[b].Y));
        }

        return new SolverBoard(words, orientations, wordTiles, [.. letters], [.. tileWord], [.. cells], columns, (1 << words.Length) - 1);
    }

    public bool IsLeft(int word) => (Left & (1 << word)) != 0;

    public bool IsInLine(int word) =>
        IsLeft(word) && ClearingRules.InLine(wordTiles[word].Length, (cells, tiles: wordTiles[word]), static (w, k) => w.cells[w.tiles[k]],
            WordPlacements.IsHorizontal(orientations[word]));

    /// <summary>The words left that lie in line, in word order.</summary>
    public List<int> WordsInLine()
    {
        var inLine = new List<int>();
        for (var w = 0; w < words.Length; w++)
        {
            if (IsInLine(w))
            {
                inLine.Add(w);
            }
        }

        return inLine;
    }

    public SolverBoard Copy() =>
        new(words, orientations, wordTiles, letters, tileWord, (GridPosition[])cells.Clone(), [.. columns.Select(c => new List<int>(c))], Left);

    /// <summary>Clears a word as the play logic does: its tiles leave, the columns close up, a cleared tall frame closes the columns to its right.</summary>
    public void Clear(int word)
    {
        Left &= ~(1 << word);
        var tiles = wordTiles[word];
        var touched = new List<int>();
        foreach (var t in tiles)
        {
            var x = cells[t].X;
            columns[x].Remove(t);
            if (!touched.Contains(x))
            {
                touched.Add(x);
            }
        }

        foreach (var x in touched)
        {
            ClearingRules.CloseGaps(columns[x], t => cells[t].Y, (t, fall) => cells[t] = new GridPosition(cells[t].X, cells[t].Y - fall));
        }

        var frameColumn = cells[tiles[0]].X;
        if (ClearingRules.ClosesColumns(orientations[word], columns[frameColumn].Count))
        {
            for (var x = frameColumn + 1; x < columns.Length; x++)
            {
                foreach (var t in columns[x])
                {
                    cells[t] = new GridPosition(x - 1, cells[t].Y);
                }

                (columns[x - 1], columns[x]) = (columns[x], columns[x - 1]);
            }
        }
    }

    /// <summary>
    /// The first way the board's words left break the shape the play logic relies on (each column a
    /// gap-free stack from row 1, one tile per cell, every tile in a column and its word's letters in
    /// tile order); null when none does.
    /// </summary>
    public string? FindViolation()
    {
        var seen = new HashSet<GridPosition>();
        for (var x = 1; x < columns.Length; x++)
        {
            for (var i = 0; i < columns[x].Count; i++)
            {
                var t = columns[x][i];
                if (cells[t] != new GridPosition(x, i + 1))
                {
                    return $"column {N(x)} is not a gap-free stack: tile {letters[t]} of {words[tileWord[t]]} stands at {cells[t]}";
                }

                if (!seen.Add(cells[t]) || !IsLeft(tileWord[t]))
                {
                    return $"cell {cells[t]} holds a second tile or a cleared word's tile";
                }
            }
        }

        for (var w = 0; w < words.Length; w++)
        {
            if (IsLeft(w) && wordTiles[w].Any(t => !seen.Contains(cells[t])))
            {
                return $"a tile of {words[w]} is in no column";
            }
        }

        return null;
    }

    /// <summary>The words left, one a line in word order, each with its tiles' cells in tile order.</summary>
    public string Describe() =>
        string.Concat(Enumerable.Range(0, words.Length).Where(IsLeft)
            .Select(w => words[w] + " " + string.Join(' ', wordTiles[w].Select(t => cells[t].ToString())) + "\n"));

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
