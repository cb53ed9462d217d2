using Tumblewords.Cli;

namespace LevelMaker;

/// <summary>
/// Draws a level's words from a theme's pool: the words the game has used least in this theme
/// first, none already in the chapter, none inside another word of the level, and the panel's two
/// rows filled with 4 letters a word on average or more.
/// </summary>
public static class Composer
{
    /// <summary>The panel's room: two rows of 16 letters.</summary>
    public const int MaxLetters = 32;
    public const int MaxPanelRows = 2;

    /// <summary>The length of the level's longest word at least.</summary>
    public const int WideWord = 6;

    /// <summary>Words for a level of <paramref name="count"/> words, or null when the pool cannot give them.</summary>
    public static string[]? Draw(IReadOnlyList<string> pool, int count, IReadOnlySet<string> taken, Func<string, int> uses, SplitMix random)
    {
        // A long word first: it is the bottom frame, whose length is the board's width, and a narrow board stacks its columns too high.
        var order = pool.Where(w => !taken.Contains(w)).Select(w => (Word: w, Uses: uses(w), Tie: random.Next()))
            .OrderBy(x => x.Uses).ThenBy(x => x.Tie).Select(x => x.Word).ToList();
        var wide = order.FirstOrDefault(w => w.Length >= WideWord);
        if (wide == null)
        {
            return null;
        }

        order.Remove(wide);
        order.Insert(0, wide);
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var words = new List<string>();
            var letters = 0;
            foreach (var word in order)
            {
                var left = count - words.Count - 1;
                if (words.Count == count || (words.Count > 0 && word.Length > ShortWord(count)) || letters + word.Length + (left * WordChoice.MinLetters) > MaxLetters
                    || words.Any(w => w.Contains(word, StringComparison.Ordinal) || word.Contains(w, StringComparison.Ordinal)))
                {
                    continue;
                }

                words.Add(word);
                letters += word.Length;
            }

            if (words.Count == count && letters >= MinLetters(count) && ScreenFit.PanelOf(words).Rows <= MaxPanelRows)
            {
                return [.. words];
            }

            // Another order of the least used words: a long word early may have left no room.
            order = [wide, .. order.Skip(1).Take(count * 3).OrderBy(_ => random.Next()), .. order.Skip(1 + (count * 3))];
        }

        return null;
    }

    /// <summary>
    /// The longest the level's other words may be: they stand in the board's columns, and with
    /// many words a long one stacks a column above the panel's edge.
    /// </summary>
    public static int ShortWord(int count) => count >= 7 ? 4 : 5;

    /// <summary>The fewest letters a level of <paramref name="count"/> words has: 4 a word, at most 28.</summary>
    public static int MinLetters(int count) => Math.Min(4 * count, MaxLetters - 4);
}
