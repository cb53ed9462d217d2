using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// Tells whether a saved board can be laid back as it was: every tile in range on a cell of its
/// own, every column a gap-free stack from row 1, every word of the level once, spelled by its
/// tiles. Columns may be empty (play clears them), and the words need not be in line.
/// </summary>
public static class SavedBoardCheck
{
    /// <summary>The widest board: the longest word the panel takes plus the vertical frame's column.</summary>
    public const int MAX_SAVED_COLUMN = 17;

    /// <summary>Why the record cannot be used, or null when it fits the level.</summary>
    public static string? FindProblem(LevelData levelData, SavedBoard<SavedWord>? saved)
    {
        if (saved == null)
        {
            return "there is no saved record";
        }

        if (saved.Target == null || saved.Target.Count == 0)
        {
            return "the saved board holds no words";
        }

        if (saved.Column < 1 || saved.Column > MAX_SAVED_COLUMN)
        {
            return $"the saved column count {N(saved.Column)} is out of range";
        }

        var level = new HashSet<string>(levelData.Content, StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var cells = new StackedCells(saved.Column, 0);
        foreach (var bean in saved.Target)
        {
            var problem = WordProblem(bean, level, seen, saved.Column, cells);
            if (problem != null)
            {
                return problem;
            }
        }

        for (var x = 1; x <= saved.Column; x++)
        {
            var gap = cells.FirstGap(x);
            if (gap != 0)
            {
                return $"column {N(x)} has a gap at row {N(gap)}";
            }
        }

        return null;
    }

    private static string? WordProblem(SavedWord? bean, HashSet<string> level, HashSet<string> seen, int column, StackedCells cells)
    {
        if (bean == null || string.IsNullOrEmpty(bean.Content))
        {
            return "a saved word is empty";
        }

        var word = bean.Content;
        if (!level.Contains(word))
        {
            return $"the saved word \"{word}\" is not in the level";
        }

        if (!seen.Add(word))
        {
            return $"the saved word \"{word}\" appears twice";
        }

        if (!Enum.IsDefined((WordPlacement)bean.Orientation))
        {
            return $"the saved word \"{word}\" has the unknown orientation {N(bean.Orientation)}";
        }

        var letters = bean.Letters ?? [];
        if (letters.Length != word.Length)
        {
            return $"the saved word \"{word}\" has {N(letters.Length)} tiles for {N(word.Length)} letters";
        }

        for (var k = 0; k < letters.Length; k++)
        {
            var tile = letters[k];
            var expected = word[bean.IsReverse ? word.Length - 1 - k : k];
            if (tile == null || tile.Content is not { Length: 1 } || tile.Content[0] != expected)
            {
                return $"the tiles of \"{word}\" do not spell it";
            }

            var cell = new GridPosition(tile.X, tile.Y);
            if (tile.X < 1 || tile.X > column || tile.Y < 1)
            {
                return $"a tile of \"{word}\" lies outside the {N(column)}-column board at {cell}";
            }

            if (!cells.Add(cell))
            {
                return $"two tiles lie on cell {cell}";
            }
        }

        return null;
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
