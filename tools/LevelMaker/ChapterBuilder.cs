using System.Globalization;
using Tumblewords.Cli;
using Tumblewords.Game.Foundation;

namespace LevelMaker;

/// <summary>
/// `build`: writes chapters First to Last. For each level of a chapter a few candidates are drawn
/// from themes the game has used least (a title at most once in any ten chapters, a word at most
/// once in a chapter), each scored at its place with the level check's own figures; the level kept
/// is the one nearest the curve, and a chapter up to the band is on average at least as hard as
/// the one before. Everything follows from the catalogue and the seed, in one fixed order.
/// </summary>
public static class ChapterBuilder
{
    /// <summary>Candidates scored for each level.</summary>
    public const int Candidates = 5;

    /// <summary>Rounds of drafts a chapter gets before it keeps what it has, reaching the floor or not.</summary>
    public const int Rounds = 2;

    /// <summary>Rounds, in all, for the slots whose drafts all broke a board rule; a slot still empty then ends the game.</summary>
    public const int MaxRounds = 40;

    /// <summary>Chapters between two uses of one title.</summary>
    public const int TitleGap = 10;

    public static void Build(BuildPlan plan, List<(Theme Theme, string[] Pool)> themes, TextWriter output)
    {
        if (plan.First < 2 || plan.Last < plan.First)
        {
            throw new ArgumentException("--first needs a chapter from 2 and --last one at or after it");
        }

        var state = new BuildState(themes, new SplitMix(plan.Seed));
        var before = new List<LevelData>();
        for (var c = 1; c < plan.First; c++)
        {
            var path = Path.Combine(plan.Out, $"data-{c.ToString(CultureInfo.InvariantCulture)}.json");
            if (!File.Exists(path))
            {
                throw new CatalogueException($"{path} is missing: chapters before --first are read, not written");
            }

            var chapter = ChapterLoader.Parse(c, File.ReadAllText(path));
            state.Read(c, chapter.Levels);
            before = [.. chapter.Levels];
        }

        var previous = Mean(Scorer.Score([.. before.Select((b, l) => (plan.First - 1, l + 1, b))], LevelsCheckCommand.LayoutsFor(plan.First - 1, LevelsCheckCommand.DEFAULT_LAYOUTS)));
        var start = plan.First == 4 ? previous : Mean(Scorer.Score(ChapterAt(plan.Out, 3), LevelsCheckCommand.DEFAULT_LAYOUTS));
        output.WriteLine($"chapter {plan.First - 1}: difficulty {previous:0.0}");
        var written = plan.First - 1;
        for (var c = plan.First; c <= plan.Last; c++)
        {
            if (MakeChapter(c, state, start, c <= Curve.BandChapter ? previous : 0) is not var (levels, figures, means))
            {
                output.WriteLine($"chapter {c}: the catalogue has no ten more levels for it; the game ships {written} chapters");
                break;
            }

            written = c;
            File.WriteAllText(Path.Combine(plan.Out, $"data-{c.ToString(CultureInfo.InvariantCulture)}.json"), ChapterFile.Text(levels));
            previous = figures.Average(f => f.Difficulty);
            output.WriteLine($"chapter {c}: difficulty {previous:0.0}, curve {string.Join(' ', figures.Select(f => f.Difficulty.ToString("0.0", CultureInfo.InvariantCulture)))},"
                + $" words {string.Join(' ', levels.Select(l => l.Content.Length))}, over ten places {(double.IsNaN(means[0]) ? "not ordered" : string.Join(' ', means.Select(m => m.ToString("0.0", CultureInfo.InvariantCulture))))}");
        }

        // A longer earlier build leaves no chapter behind: the game ships the files from data-1 without a gap.
        for (var c = written + 1; c <= ChapterLoader.MAX_CHAPTERS; c++)
        {
            File.Delete(Path.Combine(plan.Out, $"data-{c.ToString(CultureInfo.InvariantCulture)}.json"));
        }

        output.WriteLine(state.SourceSummary());
    }

    /// <summary>The rank (0 the easiest) of the level at each place of a chapter: the fourth and eighth places take gentler ones.</summary>
    private static readonly int[] Ranks = [0, 2, 3, 1, 4, 6, 7, 5, 8, 9];

    /// <summary>
    /// The chapter's levels in rising order: each is scored at all ten places (ten times the
    /// layouts the check gives one place, so that the luck of one place's layouts evens out),
    /// ranked by its mean, and put at its rank's place, with the figures of that place. Null when a
    /// level breaks a board rule, or falls below the report's threshold, at the place its rank gives it.
    /// </summary>
    private static List<(LevelData Bean, LevelReport.Figures Figures, double Mean)>? Order(int c, List<LevelData> levels, int layouts)
    {
        var all = Scorer.Score([.. levels.SelectMany(b => Enumerable.Range(1, 10).Select(l => (c, l, b)))], layouts);
        var mean = levels.Select((_, i) => all.Skip(i * 10).Take(10).Where(f => f != null).Average(f => f!.Difficulty)).ToList();
        var rank = Enumerable.Range(0, levels.Count).OrderBy(i => mean[i]).ThenBy(i => i).ToList();
        var ordered = new (LevelData Bean, LevelReport.Figures Figures, double Mean)[levels.Count];
        for (var place = 0; place < rank.Count; place++)
        {
            var level = rank[Ranks[place]];
            if (all[(level * 10) + place] is not { } figures || figures.SolvableShare < ReportOptions.DEFAULT_MIN_SOLVABLE)
            {
                return null;
            }

            ordered[place] = (levels[level], figures, mean[level]);
        }

        return [.. ordered];
    }

    /// <summary>One word fewer, never below the fewest a later chapter's levels have on average.</summary>
    private static int Fewer(int count) => Math.Max(count - 1, (int)ShippedLevelRules.MIN_LATER_WORDS);

    private static List<(int, int, LevelData)> ChapterAt(string folder, int c) =>
        [.. ChapterLoader.Parse(c, File.ReadAllText(Path.Combine(folder, $"data-{c}.json"))).Levels.Select((b, l) => (c, l + 1, b))];

    private static double Mean(LevelReport.Figures?[] figures) => figures.Average(f => f!.Difficulty);

    /// <summary>One chapter's ten levels, their figures and their means over ten places (NaN when not ordered), or null when the catalogue is used up; <paramref name="floor"/> is the mean it must reach.</summary>
    private static (List<LevelData>, List<LevelReport.Figures>, List<double>)? MakeChapter(int c, BuildState state, double start, double floor)
    {
        var counts = Curve.WordCounts(c);
        var targets = Curve.Targets(c, start);
        var layouts = LevelsCheckCommand.LayoutsFor(c, LevelsCheckCommand.DEFAULT_LAYOUTS);
        var slots = new List<(Draft Draft, LevelReport.Figures Figures)>[10];
        var needy = -1;
        List<Draft> others = [];
        for (var round = 0; round < MaxRounds; round++)
        {
            // The drafts of one round share no word or title; those of different rounds may, and the pick keeps them apart.
            // A slot the last pick could not fill is drafted for clear of what the other slots picked.
            var taken = new HashSet<string>(others.SelectMany(d => d.Bean.Content), StringComparer.Ordinal);
            var titles = new HashSet<string>(others.Select(d => d.Bean.Theme), StringComparer.Ordinal);
            var drafts = new List<(int Slot, Draft Draft)>();
            for (var i = 0; i < 10; i++)
            {
                slots[i] ??= [];

                // Past the planned rounds only the slot the last pick could not fill is drafted for.
                for (var k = 0; k < Candidates && (round < Rounds || i == needy); k++)
                {
                    // A slot whose drafts all failed, or a theme that cannot give its count of short words, takes one word fewer.
                    // Past the planned rounds every shape of level is drafted, not only the one that fits most often.
                    var count = (round > 0 && slots[i].Count == 0) || (round >= Rounds && round % 2 == 1) ? Fewer(counts[i]) : counts[i];
                    var shapes = round < Rounds ? 1 : Composer.Shapes;
                    if ((state.Draft(c, count, taken, titles, shapes) ?? state.Draft(c, Fewer(count), taken, titles, shapes)) is { } draft)
                    {
                        drafts.Add((i, draft));
                    }
                }
            }

            var figures = Scorer.Score([.. drafts.Select(d => (c, d.Slot + 1, d.Draft.Bean))], layouts);
            for (var d = 0; d < drafts.Count; d++)
            {
                if (figures[d] is { } f && f.SolvableShare >= ReportOptions.DEFAULT_MIN_SOLVABLE)
                {
                    slots[drafts[d].Slot].Add((drafts[d].Draft, f));
                }
            }

            if (Pick(slots, targets, floor, round >= Rounds - 1, out needy, out others) is { } picked)
            {
                foreach (var (draft, _) in picked)
                {
                    state.Use(c, draft);
                }

                var ordered = Order(c, [.. picked.Select(p => p.Draft.Bean)], layouts) ?? [.. picked.Select(p => (p.Draft.Bean, p.Figures, double.NaN))];
                return ([.. ordered.Select(o => o.Bean)], [.. ordered.Select(o => o.Figures)], [.. ordered.Select(o => o.Mean)]);
            }
        }

        return null;
    }

    /// <summary>
    /// For each slot, the candidate nearest the slot's target that shares no word or title with
    /// those picked before; then, while the mean is below the floor, harder ones from the last slot back.
    /// </summary>
    /// <remarks>In the last round the hardest choice is kept even below the floor: the chapter then dips, and the build says so.</remarks>
    /// <param name="needy">The slot no candidate was left for, or −1.</param>
    /// <param name="others">The candidates picked for the other slots before it.</param>
    private static List<(Draft Draft, LevelReport.Figures Figures)>? Pick(List<(Draft Draft, LevelReport.Figures Figures)>[] slots, double[] targets, double floor, bool last,
        out int needy, out List<Draft> others)
    {
        needy = -1;
        others = [];
        var picked = new (Draft Draft, LevelReport.Figures Figures)[10];
        bool Fits(Draft d, int slot) => picked.Where((p, i) => i != slot && p.Draft != null)
            .All(p => p.Draft.Bean.Theme != d.Bean.Theme && !p.Draft.Bean.Content.Intersect(d.Bean.Content).Any());
        // The slots with the fewest candidates choose first, so that they find one the others have not taken.
        foreach (var i in Enumerable.Range(0, 10).OrderBy(i => slots[i].Count).ThenBy(i => i))
        {
            var choice = slots[i].Where(x => Fits(x.Draft, i)).OrderBy(x => Math.Abs(x.Figures.Difficulty - targets[i])).FirstOrDefault();
            if (choice.Draft == null)
            {
                needy = i;
                others = [.. picked.Where(p => p.Draft != null).Select(p => p.Draft)];
                return null;
            }

            picked[i] = choice;
        }

        for (var i = 9; i >= 0 && picked.Average(p => p.Figures.Difficulty) < floor; i--)
        {
            picked[i] = slots[i].Where(x => Fits(x.Draft, i)).MaxBy(x => x.Figures.Difficulty);
        }

        return last || picked.Average(p => p.Figures.Difficulty) >= floor ? [.. picked] : null;
    }
}
