using System.Globalization;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// The properties the play logic relies on in a freshly laid board: every tile of every word
/// laid once, spelling its word; every column from 1 to the column count a gap-free stack from
/// row 1; one tile per cell; both maps matching the tiles; and at least one word in line.
/// </summary>
public static class BoardProperties
{
    /// <summary>The first property the generator's board breaks, or null when it keeps them all.</summary>
    public static string? FindViolation(StageGenerator generator)
    {
        return WordsProblem(generator) ?? CellsProblem(generator) ?? MapsProblem(generator) ?? InLineProblem(generator);
    }

    private static string? WordsProblem(StageGenerator generator)
    {
        var laid = new HashSet<Letter>(generator.ALL_LETTERS);
        if (laid.Count != generator.ALL_LETTERS.Count)
        {
            return "a tile is laid twice";
        }

        if (generator.currentSources.Count != generator.wordsMap.Count || !generator.currentSources.All(generator.wordsMap.ContainsKey))
        {
            return "the word list and the word map differ: " + string.Join(',', generator.currentSources) + " / "
                + string.Join(',', generator.wordsMap.Keys);
        }

        var tileCount = 0;
        foreach (var (content, word) in generator.wordsMap)
        {
            var letters = word.GetLetters();
            tileCount += letters.Count;
            if (letters.Count != content.Length)
            {
                return $"{content} has {N(letters.Count)} tiles";
            }

            for (var k = 0; k < letters.Count; k++)
            {
                var tile = letters[k];
                var expected = content[word.IsWordReverse() ? content.Length - 1 - k : k].ToString();
                if (tile.GetContent() != expected || tile.GetWord() != content || tile.GetOrientation() != word.GetOrientation()
                    || tile.IsFirstInWord() != (k == 0) || !laid.Contains(tile))
                {
                    return $"tile {N(k)} of {content} is not the word's letter {expected} of its kind, or not laid";
                }
            }
        }

        return tileCount == laid.Count ? null : $"{N(laid.Count)} tiles are laid for {N(tileCount)} letters";
    }

    private static string? CellsProblem(StageGenerator generator)
    {
        if (generator.column < 1)
        {
            return $"the board has {N(generator.column)} columns";
        }

        var cells = new HashSet<GridPosition>();
        var rows = new Dictionary<int, List<int>>();
        foreach (var tile in generator.ALL_LETTERS)
        {
            var p = tile.GetGridPosition();
            if (p.X < 1 || p.X > generator.column || p.Y < 1)
            {
                return $"tile {tile.GetContent()} of {tile.GetWord()} lies outside the board at {p}";
            }

            if (!cells.Add(p))
            {
                return $"two tiles lie on cell {p}";
            }

            if (!rows.TryGetValue(p.X, out var list))
            {
                list = [];
                rows[p.X] = list;
            }

            list.Add(p.Y);
        }

        for (var x = 1; x <= generator.column; x++)
        {
            if (!rows.TryGetValue(x, out var list))
            {
                return $"column {N(x)} holds no tile";
            }

            list.Sort();
            for (var k = 0; k < list.Count; k++)
            {
                if (list[k] != k + 1)
                {
                    return $"column {N(x)} has a gap at row {N(k + 1)}";
                }
            }
        }

        return null;
    }

    private static string? MapsProblem(StageGenerator generator)
    {
        if (generator.siteMap.Count != generator.ALL_LETTERS.Count
            || generator.ALL_LETTERS.Any(t => generator.siteMap.GetValueOrDefault(t.GetGridPosition()) != t))
        {
            return "the cell map does not hold every tile under its cell";
        }

        var listed = 0;
        foreach (var (x, list) in generator.columnSiteMap)
        {
            listed += list.Count;
            for (var k = 0; k < list.Count; k++)
            {
                if (list[k].GetGridPosition() != new GridPosition(x, k + 1))
                {
                    return $"the column map's list of column {N(x)} is not the column bottom up";
                }
            }
        }

        return listed == generator.ALL_LETTERS.Count ? null : "the column map does not hold every tile";
    }

    private static string? InLineProblem(StageGenerator generator) =>
        generator.wordsMap.Count == 0 || generator.AnyWordInLine() ? null : "no word is in line";

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
