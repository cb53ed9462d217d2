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

    /// <summary>The length of the level's longest word at least, in the first shape tried.</summary>
    public const int WideWord = 6;

    /// <summary>How many shapes <see cref="Draw"/> knows.</summary>
    public const int Shapes = 4;

    /// <summary>
    /// Words for a level of <paramref name="count"/> words, or null when the pool cannot give them.
    /// The shapes, in order: a word of <see cref="WideWord"/> letters or more with short ones
    /// (<see cref="ShortWord"/>), a wide word with words a letter shorter, a narrow board (no word
    /// longer than 5), a wide word with words a letter longer; <paramref name="shapes"/> of them are
    /// tried from <paramref name="first"/> on, round. The last two fit below the panel less often (the
    /// level check's layouts say whether the board does), and play harder: a narrow board stacks
    /// its columns higher, and longer short words leave fewer in line.
    /// </summary>
    public static string[]? Draw(IReadOnlyList<string> pool, int count, IReadOnlySet<string> taken, Func<string, int> uses, SplitMix random, int shapes = 1, int first = 0)
    {
        var order = pool.Where(w => !taken.Contains(w)).Select(w => (Word: w, Uses: uses(w), Tie: random.Next()))
            .OrderBy(x => x.Uses).ThenBy(x => x.Tie).Select(x => x.Word).ToList();
        var all = new[]
        {
            (WideWord, WordChoice.MaxLetters, ShortWord(count)), (WideWord, WordChoice.MaxLetters, ShortWord(count) - 1),
            (WideWord - 1, WideWord - 1, ShortWord(count)), (WideWord, WordChoice.MaxLetters, ShortWord(count) + 1),
        };
        foreach (var (wideLength, widest, shortLength) in Enumerable.Range(first, shapes).Select(s => all[s % Shapes]))
        {
            if (Shape(order, count, wideLength, widest, shortLength, random) is { } words)
            {
                return words;
            }
        }

        return null;
    }

    /// <summary>
    /// A long word first: it is the bottom frame, whose length is the board's width, and a narrow
    /// board stacks its columns too high; then the least used words that are short enough.
    /// </summary>
    private static string[]? Shape(List<string> least, int count, int wideLength, int widest, int shortLength, SplitMix random)
    {
        var wide = least.FirstOrDefault(w => w.Length >= wideLength && w.Length <= widest);
        if (wide == null)
        {
            return null;
        }

        var order = least.Where(w => w != wide && w.Length <= shortLength).ToList();
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var words = new List<string> { wide };
            var letters = wide.Length;
            foreach (var word in order)
            {
                var left = count - words.Count - 1;
                if (words.Count == count || letters + word.Length + (left * WordChoice.MinLetters) > MaxLetters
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

            // Another order of the least used words: the first ones may have left no room.
            order = [.. order.Take(count * 3).OrderBy(_ => random.Next()), .. order.Skip(count * 3)];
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
