using Tumblewords.Game.Foundation;

namespace LevelMaker;

/// <summary>
/// What the maker has used so far: each title's last chapter, each theme's levels and each word's
/// uses within its theme, so that drafts come from the least used themes and words.
/// </summary>
public sealed class BuildState(List<(Theme Theme, string[] Pool)> themes, SplitMix random)
{
    private readonly Dictionary<string, int> titleChapter = new(StringComparer.Ordinal);
    private readonly int[] themeLevels = new int[themes.Count];
    private readonly Dictionary<(int, string), int> wordUses = [];
    private readonly Dictionary<int, int> drafted = [];

    /// <summary>The word sets of the levels so far: a level never comes back with the same words under another title.</summary>
    private readonly HashSet<string> wordSets = new(StringComparer.Ordinal);
    private int draftChapter;

    /// <summary>Each kept level (no word) and each of its words, with its theme.</summary>
    private readonly List<(int Theme, string? Word)> kept = [];

    /// <summary>Notes the titles of a chapter the maker did not write.</summary>
    public void Read(int chapter, IEnumerable<LevelData> levels)
    {
        foreach (var level in levels)
        {
            titleChapter[level.Theme] = chapter;
            wordSets.Add(WordSet(level.Content));
        }
    }

    /// <summary>
    /// A candidate level of <paramref name="count"/> words for <paramref name="chapter"/>: from the
    /// theme with the fewest levels for its pool's size whose title is free and whose pool can give
    /// the words; its words and title are added to <paramref name="taken"/> and <paramref name="titles"/>.
    /// </summary>
    public Draft? Draft(int chapter, int count, HashSet<string> taken, HashSet<string> titles, int shapes = 1, int firstShape = 0)
    {
        if (chapter != draftChapter)
        {
            draftChapter = chapter;
            drafted.Clear();
        }

        // A theme already drafted in this chapter comes after the others, so the chapter's drafts spread over the catalogue.
        var order = Enumerable.Range(0, themes.Count)
            .Select(t => (T: t, Load: drafted.GetValueOrDefault(t) + ((themeLevels[t] + 1.0) / themes[t].Pool.Length), Tie: random.Next()))
            .OrderBy(x => x.Load).ThenBy(x => x.Tie).Select(x => x.T);
        foreach (var t in order)
        {
            if (themeLevels[t] >= Capacity(themes[t].Pool.Length))
            {
                continue;
            }

            var free = themes[t].Theme.Titles.Where(title => !titles.Contains(title)
                && (!titleChapter.TryGetValue(title, out var last) || chapter - last >= ChapterBuilder.TitleGap)).ToList();
            if (free.Count == 0)
            {
                continue;
            }

            var words = Composer.Draw(themes[t].Pool, count, taken, w => wordUses.GetValueOrDefault((t, w)), random, shapes, firstShape);
            if (words == null || wordSets.Contains(WordSet(words)))
            {
                continue;
            }

            var title = free[random.Below(free.Count)];
            taken.UnionWith(words);
            titles.Add(title);

            drafted[t] = drafted.GetValueOrDefault(t) + 1;
            return new Draft(t, new LevelData { Content = words, Theme = title });
        }

        return null;
    }

    /// <summary>
    /// The levels a theme gives over the whole game: two for every three words of its pool, so that
    /// each of its words comes back about four times under it over the game; a theme used up gives no more.
    /// </summary>
    public static int Capacity(int pool) => ((2 * pool) + 2) / 3;

    private static string WordSet(IEnumerable<string> words) => string.Join(',', words.Order(StringComparer.Ordinal));

    /// <summary>Counts a kept level: its title's chapter, its word set and its words' uses.</summary>
    public void Use(int chapter, Draft draft)
    {
        titleChapter[draft.Bean.Theme] = chapter;
        wordSets.Add(WordSet(draft.Bean.Content));
        themeLevels[draft.Theme]++;
        kept.Add((draft.Theme, null));
        foreach (var word in draft.Bean.Content)
        {
            wordUses[(draft.Theme, word)] = wordUses.GetValueOrDefault((draft.Theme, word)) + 1;
            kept.Add((draft.Theme, word));
        }
    }

    /// <summary>How many levels the written chapters took from themes of each source, and how many of their words came from each.</summary>
    public string SourceSummary()
    {
        var (levels, words) = (new int[3], new int[2]);
        var names = new[] { "WordNet categories only", "hand lists only", "both" };
        foreach (var (theme, word) in kept)
        {
            var t = themes[theme].Theme;
            levels[t.Words.Length == 0 ? 0 : t.From.Length == 0 ? 1 : 2] += word == null ? 1 : 0;
            if (word != null)
            {
                words[t.Words.Contains(word.ToLowerInvariant()) ? 1 : 0]++;
            }
        }

        return $"levels written: {levels.Sum()} ({string.Join(", ", names.Select((n, i) => $"{levels[i]} from themes of {n}"))});"
            + $" words: {words[0]} from WordNet categories, {words[1]} from hand lists; catalogue: {themes.Count} themes,"
            + $" {themes.Sum(t => t.Theme.Titles.Length)} titles, {themes.Sum(t => t.Pool.Length)} theme words";
    }
}
