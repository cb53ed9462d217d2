/*
 * Checks the level maker through the JSON files it leaves on disk. The nested fixture fills three
 * folders under one temporary root before the first test runs, and the tests only read them, so
 * their order does not matter. One test compares the folders' text, bytes and file names directly;
 * the others parse chapters with ChapterLoader and hand the levels to the rules check, the scorer
 * or the chapter writer. SmallCatalogue feeds both the builds and the title check, so the two see
 * the same themes.
 */
using System.Globalization;
using Tumblewords.Cli;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace LevelMaker.Tests;

/// <summary>
/// The maker on a small catalogue (the hand lists of the first themes of the shipped one), after
/// the game's three hand-made chapters: chapters 4 and 5 written twice from one seed, chapter 4
/// once from another.
/// </summary>
public sealed class BuildTests(BuildTests.Builds builds) : IClassFixture<BuildTests.Builds>
{
    private const int Last = 5;

    /// <summary>The builds, made once for the class: each takes a few seconds of board layouts.</summary>
    public sealed class Builds : IDisposable
    {
        private readonly string root = Path.Combine(Path.GetTempPath(), "levelmaker-" + Guid.NewGuid().ToString("N"));

        public Builds()
        {
            First = Build("a", 7, Last);
            Again = Build("b", 7, Last);
            Other = Build("c", 8, 4);
        }

        public string First { get; }

        public string Again { get; }

        public string Other { get; }

        /// <summary>
        /// Removes all three build folders at once; xUnit calls this after the last test of the
        /// class.
        /// </summary>
        public void Dispose() => Directory.Delete(root, recursive: true);

        private string Build(string name, ulong seed, int last)
        {
            var folder = Path.Combine(root, name);
            Directory.CreateDirectory(folder);
            for (var c = 1; c <= GameNumbers.BIG_STAGE_NUM; c++)
            {
                File.Copy(Path.Combine(FolderAssets.DefaultRoot, "Datas", $"data-{c}.json"), Path.Combine(folder, $"data-{c}.json"));
            }

            // A chapter left from a longer earlier build must not stay behind.
            File.WriteAllText(Path.Combine(folder, "data-9.json"), "{}");
            // The literal 4 must stay one above BIG_STAGE_NUM, or the build would overlap the
            // copied chapters or leave a gap after them.
            ChapterBuilder.Build(new BuildPlan(4, last, seed, folder), SmallCatalogue(), TextWriter.Null);
            return folder;
        }
    }

    /// <summary>
    /// Themes without words are dropped before the sixty are taken, so they use up no places. The
    /// ordinal sort keeps the word order independent of the machine's culture, which the same-seed
    /// comparison needs.
    /// </summary>
    public static List<(Theme, string[])> SmallCatalogue() =>
        [.. Catalogue.Load(Path.Combine(AppContext.BaseDirectory, "themes.json")).Where(t => t.Words.Length > 0).Take(60)
            .Select(t => (t with { From = [] }, t.Words.Select(w => w.ToUpperInvariant()).Order(StringComparer.Ordinal).ToArray()))];

    private static string[] Files(string folder, int last = Last) =>
        [.. Enumerable.Range(1, last).Select(c => File.ReadAllText(Path.Combine(folder, $"data-{c}.json")))];

    [Fact]
    public void TheSameCatalogueAndSeedWriteTheSameFilesAndTheHandMadeChaptersStay()
    {
        var first = builds.First;

        Assert.Equal(Files(first), Files(builds.Again));
        // Chapters 1 to 3 are copies in both folders, so only chapter 4 can make the arrays
        // differ.
        Assert.NotEqual(Files(first, 4), Files(builds.Other, 4));
        for (var c = 1; c <= GameNumbers.BIG_STAGE_NUM; c++)
        {
            // Bytes rather than text, so a changed encoding mark fails too, which ReadAllText
            // would hide.
            Assert.Equal(File.ReadAllBytes(Path.Combine(FolderAssets.DefaultRoot, "Datas", $"data-{c}.json")), File.ReadAllBytes(Path.Combine(first, $"data-{c}.json")));
        }

        Assert.Equal(["data-1.json", "data-2.json", "data-3.json", "data-4.json", "data-5.json"],
            Directory.GetFiles(first).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheWrittenChaptersKeepTheShippedRulesAndTheirTitlesApart()
    {
        var folder = builds.First;
        var chapters = Enumerable.Range(1, Last).Select(c => ChapterLoader.Parse(c, File.ReadAllText(Path.Combine(folder, $"data-{c}.json")))).ToList();

        Assert.Null(ShippedLevelRules.FindProblem(chapters));
        var titles = chapters.SelectMany(c => c.Levels.Select(l => l.Theme)).ToList();
        Assert.Equal(titles.Count, titles.Distinct().Count());
        var catalogue = SmallCatalogue().SelectMany(t => t.Item1.Titles).ToHashSet();
        // The hand-made chapters are skipped because their titles need not come from the
        // catalogue.
        Assert.All(chapters.Skip(GameNumbers.BIG_STAGE_NUM).SelectMany(c => c.Levels), l => Assert.Contains(l.Theme, catalogue));
    }

    [Fact]
    public void TheCheckPrintsTheFiguresTheMakerChoseBy()
    {
        var folder = builds.First;
        var chapter = ChapterLoader.Parse(4, File.ReadAllText(Path.Combine(folder, "data-4.json")));
        var layouts = LevelsCheckCommand.LayoutsFor(4, LevelsCheckCommand.DEFAULT_LAYOUTS);

        // The lambda's l counts from 0 while level numbers start at 1, hence l + 1.
        var figures = Scorer.Score([.. chapter.Levels.Select((b, l) => (4, l + 1, b))], layouts);

        Assert.All(figures, f => Assert.True(f!.SolvableShare >= ReportOptions.DEFAULT_MIN_SOLVABLE, f.Index));
        Assert.Equal(LevelsCheckCommand.SAMPLED_LAYOUTS, figures[0]!.Layouts);
    }

    [Fact]
    public void AChapterRisesFromItsFirstLevelToItsTenthWithGentlerFourthAndEighth()
    {
        // The easiest level first, the fourth and eighth the second and sixth easiest, the hardest last.
        int[] rank = [0, 2, 3, 1, 4, 6, 7, 5, 8, 9];
        var chapter = ChapterLoader.Parse(4, File.ReadAllText(Path.Combine(builds.First, "data-4.json")));
        var layouts = LevelsCheckCommand.LayoutsFor(4, LevelsCheckCommand.DEFAULT_LAYOUTS);

        // Each level is scored at all ten places, so its own place does not colour the comparison.
        // The results run level by level: with i = 3, entries 30 to 39 are the fourth level's.
        var all = Scorer.Score([.. chapter.Levels.SelectMany(b => Enumerable.Range(1, 10).Select(l => (4, l, b)))], layouts);
        var mean = Enumerable.Range(0, 10).Select(i => all.Skip(i * 10).Take(10).Average(f => f!.Difficulty)).ToArray();

        for (var p = 0; p < 10; p++)
        {
            for (var q = 0; q < 10; q++)
            {
                // Only pairs where p should be no harder than q are tested, and equal means pass.
                // For p = 3 and q = 1 the ranks are 1 and 2, so level 4 may not average above
                // level 2.
                Assert.True(rank[p] > rank[q] || mean[p] <= mean[q], $"level {p + 1} averages {mean[p]:0.00} over ten places, level {q + 1} {mean[q]:0.00}");
            }
        }
    }

    [Fact]
    public void TheFilesHaveTheHandMadeChaptersForm()
    {
        for (var c = 1; c <= GameNumbers.BIG_STAGE_NUM; c++)
        {
            var text = File.ReadAllText(Path.Combine(FolderAssets.DefaultRoot, "Datas", $"data-{c.ToString(CultureInfo.InvariantCulture)}.json"));

            // A round trip: parsing a shipped file and writing it again must give back its exact
            // text, spacing and property order included.
            Assert.Equal(text, ChapterFile.Text(ChapterLoader.Parse(c, text).Levels));
        }
    }
}
