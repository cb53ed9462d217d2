/*
 * Tests a generator's laid board in four stages and returns the first problem as a message, or
 * null when it finds none. The stages run from words to cells to maps to words in line, and the
 * order matters: the map stage counts on the cell stage having shown that no two tiles share a
 * cell. The stages keep no state between calls; each reads its data from the generator again.
 */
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
        // The ?? chain stops at the first message, so a later check runs only when the earlier
        // ones returned null.
        return WordsProblem(generator) ?? CellsProblem(generator) ?? MapsProblem(generator) ?? InLineProblem(generator);
    }

    private static string? WordsProblem(StageGenerator generator)
    {
        var laid = new HashSet<Letter>(generator.ALL_LETTERS.Count);
        foreach (var tile in generator.ALL_LETTERS)
        {
            // Duplicates are turned away first, so laid.Count equals the number of laid tiles when
            // the totals are compared at the end.
            if (!laid.Add(tile))
            {
                return "a tile is laid twice";
            }
        }

        // AllMapped looks only from the list to the map, so the count comparison is what reports a
        // map with extra entries. The order of the words is not compared.
        if (generator.currentSources.Count != generator.wordsMap.Count || !AllMapped(generator.currentSources, generator.wordsMap))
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
                // Tiles are in tile order, which runs backwards through the text of a reversed
                // word: for a reversed CAT, tile 0 must hold T and tile 2 must hold C. The length
                // check above keeps this index in range.
                var expected = content[word.IsWordReverse() ? content.Length - 1 - k : k];
                if (tile.GetContent() is not { Length: 1 } text || text[0] != expected || tile.GetWord() != content
                    || tile.GetOrientation() != word.GetOrientation() || tile.IsFirstInWord() != (k == 0) || !laid.Contains(tile))
                {
                    return $"tile {N(k)} of {content} is not the word's letter {expected} of its kind, or not laid";
                }
            }
        }

        // Every word's tile was found in laid, so a larger laid count means a tile that belongs to
        // no word.
        return tileCount == laid.Count ? null : $"{N(laid.Count)} tiles are laid for {N(tileCount)} letters";
    }

    private static bool AllMapped(List<string> words, OrderedDictionary<string, Word> map)
    {
        foreach (var w in words)
        {
            if (!map.ContainsKey(w))
            {
                return false;
            }
        }

        return true;
    }

    private static string? CellsProblem(StageGenerator generator)
    {
        if (generator.column < 1)
        {
            return $"the board has {N(generator.column)} columns";
        }

        var cells = new StackedCells(generator.column, generator.ALL_LETTERS.Count);
        foreach (var tile in generator.ALL_LETTERS)
        {
            var p = tile.GetGridPosition();
            // Rows have no upper limit here; a tile set too high shows up below as a gap, as rows
            // 1, 2 and 4 leave row 3 empty.
            if (p.X < 1 || p.X > generator.column || p.Y < 1)
            {
                return $"tile {tile.GetContent()} of {tile.GetWord()} lies outside the board at {p}";
            }

            if (!cells.Add(p))
            {
                return $"two tiles lie on cell {p}";
            }
        }

        for (var x = 1; x <= generator.column; x++)
        {
            if (cells.CountIn(x) == 0)
            {
                return $"column {N(x)} holds no tile";
            }

            var gap = cells.FirstGap(x);
            if (gap != 0)
            {
                return $"column {N(x)} has a gap at row {N(gap)}";
            }
        }

        return null;
    }

    private static string? MapsProblem(StageGenerator generator)
    {
        // With as many entries as tiles, and each tile found under its own distinct cell, no room
        // is left for a stale entry.
        if (generator.siteMap.Count != generator.ALL_LETTERS.Count)
        {
            return "the cell map does not hold every tile under its cell";
        }

        foreach (var tile in generator.ALL_LETTERS)
        {
            if (generator.siteMap.GetValueOrDefault(tile.GetGridPosition()) != tile)
            {
                return "the cell map does not hold every tile under its cell";
            }
        }

        var listed = 0;
        foreach (var (x, list) in generator.columnSiteMap)
        {
            listed += list.Count;
            for (var k = 0; k < list.Count; k++)
            {
                // Index k must hold row k + 1, so a list that is out of order or skips a row fails
                // here.
                if (list[k].GetGridPosition() != new GridPosition(x, k + 1))
                {
                    return $"the column map's list of column {N(x)} is not the column bottom up";
                }
            }
        }

        // The loop sees only what is listed, so a missing column, or a list that lacks its top
        // tile, shows only in this total.
        return listed == generator.ALL_LETTERS.Count ? null : "the column map does not hold every tile";
    }

    private static string? InLineProblem(StageGenerator generator) =>
        generator.wordsMap.Count == 0 || generator.AnyWordInLine() ? null : "no word is in line";

    /// <summary>
    /// The invariant culture keeps the messages the same on every machine, including the minus sign
    /// of a negative column count.
    /// </summary>
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
