/*
 * Exercises Composer.Draw, which picks a level's words from a pool with a seeded SplitMix, or
 * gives null when the pool cannot supply them. Most checks are of properties that must hold
 * whatever the seed, not of fixed word lists, and they rely on the wide word coming first in the
 * result. The taken set and the usage function are passed in by the caller, so each test sets its
 * own history of used words.
 */
using Tumblewords.Cli;

namespace LevelMaker.Tests;

public sealed class ComposerTests
{
    private static readonly string[] Pool =
        ["CARROT", "POTATO", "ONION", "PEA", "BEAN", "LEEK", "KALE", "BEET", "CORN", "OKRA", "SPINACH", "LETTUCE", "RADISH", "TURNIP", "BEANS", "PEAS", "YAM"];

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void ADrawIsAWidePanelFitOfShortWordsNeitherTakenNorInsideEachOther(int count)
    {
        var taken = new HashSet<string>(["LEEK", "CORN"]);
        for (ulong seed = 1; seed <= 40; seed++)
        {
            var words = Composer.Draw(Pool, count, taken, _ => 0, new SplitMix(seed), Composer.Shapes);

            Assert.NotNull(words);
            Assert.Equal(count, words.Distinct().Count());
            Assert.DoesNotContain(words, taken.Contains);
            // The pool holds BEAN with BEANS and PEA with PEAS, so a draw that ignored containment
            // could fail here.
            Assert.DoesNotContain(words, w => words.Any(o => o != w && o.Contains(w, StringComparison.Ordinal)));
            Assert.True(words[0].Length >= Composer.WideWord - 1, string.Join(',', words));
            Assert.All(words.Skip(1), w => Assert.InRange(w.Length, 3, Math.Min(words[0].Length, Composer.ShortWord(count) + 1)));
            Assert.InRange(words.Sum(w => w.Length), Composer.MinLetters(count), Composer.MaxLetters);
            Assert.True(ScreenFit.PanelOf(words).Rows <= Composer.MaxPanelRows);
        }
    }

    /// <summary>Each shape from its own start: the longest word allowed the wide one and the others (the longer shapes do not always fit the panel).</summary>
    [Theory]
    [InlineData(0, 6, 7, 5)]
    [InlineData(1, 6, 7, 4)]
    [InlineData(2, 5, 5, 5)]
    [InlineData(3, 6, 7, 6)]
    public void EachShapeKeepsItsWidths(int shape, int wideAtLeast, int wideAtMost, int othersAtMost)
    {
        // With shapes at 1 only the shape given by first is tried, and a seed whose draw gives
        // null is dropped by OfType.
        var draws = Enumerable.Range(1, 20).Select(seed => Composer.Draw(Pool, 6, new HashSet<string>(), _ => 0, new SplitMix((ulong)seed), shapes: 1, first: shape))
            .OfType<string[]>().ToList();

        // Guards the checks below, since Assert.All passes on an empty list.
        Assert.True(draws.Count >= 10, $"{draws.Count} of 20 draws");
        Assert.All(draws, words =>
        {
            Assert.InRange(words[0].Length, wideAtLeast, wideAtMost);
            Assert.All(words.Skip(1), w => Assert.InRange(w.Length, 3, othersAtMost));
        });
    }

    [Fact]
    public void TheLeastUsedWordsComeFirst()
    {
        // Of the pool's words of six or seven letters only RADISH is left at zero uses, so it must
        // take the wide place.
        var used = new Dictionary<string, int> { ["CARROT"] = 3, ["POTATO"] = 3, ["SPINACH"] = 3, ["LETTUCE"] = 3, ["TURNIP"] = 3 };

        var words = Composer.Draw(Pool, 6, new HashSet<string>(), w => used.GetValueOrDefault(w), new SplitMix(5));

        Assert.Equal("RADISH", words![0]);
    }

    /// <summary>
    /// In order: no word over four letters, none under six, four words for a count of six, and
    /// three nested pairs that can yield only three of the five words.
    /// </summary>
    [Theory]
    [InlineData(new[] { "PEA", "BEAN", "LEEK", "KALE", "BEET", "CORN", "OKRA" }, 6)]
    [InlineData(new[] { "CARROT", "POTATO", "SPINACH", "LETTUCE", "RADISH", "TURNIP" }, 6)]
    [InlineData(new[] { "CARROT", "PEA", "BEAN", "LEEK" }, 6)]
    [InlineData(new[] { "CARROT", "CARROTS", "PEA", "PEAS", "BEAN", "BEANS" }, 5)]
    public void APoolThatCannotGiveTheLevelGivesNothing(string[] pool, int count) =>
        Assert.Null(Composer.Draw(pool, count, new HashSet<string>(), _ => 0, new SplitMix(1), Composer.Shapes));
}
