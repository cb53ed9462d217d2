using System.Globalization;
using Tumblewords.Cli;
using Tumblewords.Game.Foundation;

namespace LevelMaker;

/// <summary>
/// `build`: writes chapters First to Last. For each level of a chapter a few candidates are drawn
/// from themes the game has used least (a title at most once in any ten chapters, a word at most
/// once in a chapter), each scored at all ten places of the chapter with the level check's own
/// figures; the level kept is the one whose mean is nearest the curve, and the ten kept are put in
/// rising order. Everything follows from the catalogue and the seed, in one fixed order.
/// </summary>
public static class ChapterBuilder
{
    /// <summary>Candidates scored for each level, one of each shape of level in turn.</summary>
    public const int Candidates = 8;

    /// <summary>Rounds, in all, for the slots no candidate was left for; a slot still empty then ends the game.</summary>
    public const int MaxRounds = 40;

    /// <summary>Chapters between two uses of one title.</summary>
    public const int TitleGap = 10;

    /// <summary>The places (0 to 9) every candidate is scored at; only the levels kept are scored at the others.</summary>
    private static readonly int[] ProbePlaces = [0, 4, 8];

    /// <summary>A candidate with its figures at the chapter's places it was laid at (null where a board rule broke).</summary>
    private sealed class Scored(Draft draft)
    {
        public Draft Draft { get; } = draft;

        public LevelReport.Figures?[] Places { get; } = new LevelReport.Figures?[10];

        public bool[] Laid { get; } = new bool[10];

        /// <summary>Whether the level kept every board rule and the report's threshold wherever it was laid.</summary>
        public bool Holds => Enumerable.Range(0, 10).All(p => !Laid[p] || Places[p] is { } f && f.SolvableShare >= ReportOptions.DEFAULT_MIN_SOLVABLE);

        /// <summary>The mean difficulty over the places laid at.</summary>
        public double Mean => Enumerable.Range(0, 10).Where(p => Laid[p]).Average(p => Places[p]!.Difficulty);
    }

    public static void Build(BuildPlan plan, List<(Theme Theme, string[] Pool)> themes, TextWriter output)
    {
        if (plan.First < 2 || plan.Last < plan.First)
        {
            throw new ArgumentException("--first needs a chapter from 2 and --last one at or after it");
        }

        var state = new BuildState(themes, new SplitMix(plan.Seed));
        for (var c = 1; c < plan.First; c++)
        {
            var path = Path.Combine(plan.Out, $"data-{c.ToString(CultureInfo.InvariantCulture)}.json");
            if (!File.Exists(path))
            {
                throw new CatalogueException($"{path} is missing: chapters before --first are read, not written");
            }

            var chapter = ChapterLoader.Parse(c, File.ReadAllText(path));
            state.Read(c, chapter.Levels);
        }

        var written = plan.First - 1;
        for (var c = plan.First; c <= plan.Last; c++)
        {
            if (MakeChapter(c, state) is not var (levels, figures, means))
            {
                output.WriteLine($"chapter {c}: the catalogue has no ten more levels for it; the game ships {written} chapters");
                break;
            }

            written = c;
            File.WriteAllText(Path.Combine(plan.Out, $"data-{c.ToString(CultureInfo.InvariantCulture)}.json"), ChapterFile.Text(levels));
            output.WriteLine($"chapter {c}: difficulty {figures.Average(f => f.Difficulty):0.0}, curve {string.Join(' ', figures.Select(f => f.Difficulty.ToString("0.0", CultureInfo.InvariantCulture)))},"
                + $" words {string.Join(' ', levels.Select(l => l.Content.Length))}, over ten places {means.Average():0.0}: {string.Join(' ', means.Select(m => m.ToString("0.0", CultureInfo.InvariantCulture)))}");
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
    /// The chapter's levels in rising order: ranked by their mean over the ten places (ten times
    /// the layouts the check gives one place, so that the luck of one place's layouts evens out)
    /// and put at their rank's place, with the figures of that place.
    /// </summary>
    private static List<(LevelData Bean, LevelReport.Figures Figures, double Mean)> Order(List<Scored> levels)
    {
        var rank = Enumerable.Range(0, levels.Count).OrderBy(i => levels[i].Mean).ThenBy(i => i).ToList();
        return [.. Enumerable.Range(0, rank.Count).Select(place => levels[rank[Ranks[place]]]).Select((l, place) => (l.Draft.Bean, l.Places[place]!, l.Mean))];
    }

    /// <summary>One word fewer, never below the fewest a later chapter's levels have on average.</summary>
    private static int Fewer(int count) => Math.Max(count - 1, (int)ShippedLevelRules.MIN_LATER_WORDS);

    /// <summary>Lays each level at the places of chapter <paramref name="c"/> it was not laid at yet, among <paramref name="places"/>.</summary>
    private static void Lay(int c, IReadOnlyList<Scored> levels, IReadOnlyList<int> places, int layouts)
    {
        var work = levels.SelectMany(l => places.Where(p => !l.Laid[p]).Select(p => (Level: l, Place: p))).ToList();
        var figures = Scorer.Score([.. work.Select(w => (c, w.Place + 1, w.Level.Draft.Bean))], layouts);
        for (var i = 0; i < work.Count; i++)
        {
            work[i].Level.Places[work[i].Place] = figures[i];
            work[i].Level.Laid[work[i].Place] = true;
        }
    }

    /// <summary>One chapter's ten levels, their figures and their means over ten places, or null when the catalogue is used up.</summary>
    private static (List<LevelData>, List<LevelReport.Figures>, List<double>)? MakeChapter(int c, BuildState state)
    {
        var counts = Curve.WordCounts(c);
        var targets = Curve.Targets(c);
        var layouts = LevelsCheckCommand.LayoutsFor(c, LevelsCheckCommand.DEFAULT_LAYOUTS);
        var all = Enumerable.Range(0, 10).ToArray();
        var slots = new List<Scored>[10];
        var needy = -1;
        List<Draft> others = [];
        for (var round = 0; round < MaxRounds; round++)
        {
            // The drafts of one round share no word or title; those of different rounds may, and the pick keeps them apart.
            // A slot the last pick could not fill is drafted for clear of what the other slots picked.
            var taken = new HashSet<string>(others.SelectMany(d => d.Bean.Content), StringComparer.Ordinal);
            var titles = new HashSet<string>(others.Select(d => d.Bean.Theme), StringComparer.Ordinal);
            var drafts = new List<(int Slot, Scored Level)>();
            for (var i = 0; i < 10; i++)
            {
                slots[i] ??= [];

                // After the first round only the slot the last pick could not fill is drafted for.
                for (var k = 0; k < Candidates && (round == 0 || i == needy); k++)
                {
                    // The first round drafts one shape of level a candidate, as the curve has them, so that the slot has easier
                    // and harder ones to choose from; later rounds try every shape, and one word fewer every other round.
                    var count = round % 2 == 1 ? Fewer(counts[i]) : counts[i];
                    var shapes = round == 0 ? 1 : Composer.Shapes;
                    if ((state.Draft(c, count, taken, titles, shapes, Curve.Shape(c, k)) ?? state.Draft(c, Fewer(count), taken, titles, shapes, Curve.Shape(c, k))) is { } draft)
                    {
                        drafts.Add((i, new Scored(draft)));
                    }
                }
            }

            Lay(c, [.. drafts.Select(d => d.Level)], ProbePlaces, layouts);
            foreach (var (slot, level) in drafts.Where(d => d.Level.Holds))
            {
                slots[slot].Add(level);
            }

            // The levels picked are laid at all ten places; one that breaks a rule at any of them makes way for the next best.
            while (Pick(slots, targets, out needy, out others) is { } picked)
            {
                Lay(c, picked, all, layouts);
                if (picked.All(p => p.Holds))
                {
                    foreach (var level in picked)
                    {
                        state.Use(c, level.Draft);
                    }

                    var ordered = Order(picked);
                    return ([.. ordered.Select(o => o.Bean)], [.. ordered.Select(o => o.Figures)], [.. ordered.Select(o => o.Mean)]);
                }

                foreach (var slot in slots)
                {
                    slot.RemoveAll(l => !l.Holds);
                }
            }
        }

        return null;
    }

    /// <summary>For each slot, the candidate whose mean is nearest the slot's target that shares no word or title with those picked before.</summary>
    /// <param name="needy">The slot no candidate was left for, or −1.</param>
    /// <param name="others">The candidates picked for the other slots before it.</param>
    private static List<Scored>? Pick(List<Scored>[] slots, double[] targets, out int needy, out List<Draft> others)
    {
        needy = -1;
        others = [];
        var picked = new Scored?[10];
        bool Fits(Draft d, int slot) => picked.Where((p, i) => i != slot && p != null)
            .All(p => p!.Draft.Bean.Theme != d.Bean.Theme && !p.Draft.Bean.Content.Intersect(d.Bean.Content).Any());
        // The slots with the fewest candidates choose first, so that they find one the others have not taken.
        foreach (var i in Enumerable.Range(0, 10).OrderBy(i => slots[i].Count).ThenBy(i => i))
        {
            var choice = slots[i].Where(x => Fits(x.Draft, i)).OrderBy(x => Math.Abs(x.Mean - targets[i])).FirstOrDefault();
            if (choice == null)
            {
                needy = i;
                others = [.. picked.Where(p => p != null).Select(p => p!.Draft)];
                return null;
            }

            picked[i] = choice;
        }

        return [.. picked.Select(p => p!)];
    }
}
