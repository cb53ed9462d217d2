using Tumblewords.Board;
using Tumblewords.Foundation;
using Tumblewords.Layout;
using Tumblewords.Platform;

namespace Tumblewords.Cli;

/// <summary>
/// Lays a level out many times, each from its own seed, and after each first layout rebuilds
/// the board for shrinking random subsets of its words, as play would; every board must keep
/// the properties of <see cref="BoardProperties"/>. The seed of a first layout replays it with
/// `board --level C-L --seed N`.
/// </summary>
public static class LayoutSweep
{
    public sealed record Result(int Layouts, int Rebuilds, int MinColumns, int MaxColumns, int MinRebuildColumns, int MaxRebuildColumns,
        int MaxAttempts, int Fallbacks, int TallestColumn);

    public static int SeedFor(int chapter, int level, int layout) => chapter * 100_000_000 + level * 1_000_000 + layout;

    /// <summary>Runs the sweep; throws <see cref="LayoutViolationException"/> on the first board that breaks a property.</summary>
    public static Result Run(Scene scene, int chapter, int level, StageBean bean, int layouts)
    {
        var tally = new Tally();
        for (var i = 0; i < layouts; i++)
        {
            var seed = SeedFor(chapter, level, i);
            PlatformServices.Random = new SeededRandom(seed);
            var choices = new Random(seed);
            var holder = scene.CreateNode("sweep", scene.Root);
            holder.Size = scene.Root.Size;
            try
            {
                var generator = BoardLayout.Build(holder).Generator;
                generator.Init(bean);
                Check(generator, $"first layout (seed {seed})");
                tally.Add(generator, rebuild: false);
                var rebuild = 0;
                while (generator.wordsMap.Count > 1 && rebuild < bean.Content.Length)
                {
                    rebuild++;
                    RemoveRandomWords(generator, choices);
                    generator.Rebuild();
                    Check(generator, $"rebuild {rebuild} with {string.Join(',', generator.currentSources)} after the first layout of seed {seed}");
                    tally.Add(generator, rebuild: true);
                }
            }
            finally
            {
                holder.Destroy();
            }
        }

        return tally.Result(layouts);
    }

    private static void Check(StageGenerator generator, string what)
    {
        var violation = BoardProperties.FindViolation(generator);
        if (violation != null)
        {
            throw new LayoutViolationException($"{what}: {violation}\n{BoardText.Format(generator)}");
        }
    }

    /// <summary>Up to two words are found (taken off the board), leaving at least one.</summary>
    private static void RemoveRandomWords(StageGenerator generator, Random choices)
    {
        var count = choices.Next(0, Math.Min(2, generator.wordsMap.Count - 1) + 1);
        for (var k = 0; k < count; k++)
        {
            var index = choices.Next(generator.wordsMap.Count);
            var (content, word) = (generator.wordsMap.GetAt(index).Key, generator.wordsMap.GetAt(index).Value);
            generator.wordsMap.Remove(content);
            generator.currentSources.Remove(content);
            foreach (var tile in word.GetLetters())
            {
                tile.Node.Destroy();
            }

            word.Node.Destroy();
        }
    }

    private sealed class Tally
    {
        private int rebuilds;
        private int minColumns = int.MaxValue;
        private int maxColumns;
        private int minRebuildColumns = int.MaxValue;
        private int maxRebuildColumns;
        private int maxAttempts;
        private int fallbacks;
        private int tallest;

        public void Add(StageGenerator generator, bool rebuild)
        {
            if (rebuild)
            {
                rebuilds++;
                minRebuildColumns = Math.Min(minRebuildColumns, generator.column);
                maxRebuildColumns = Math.Max(maxRebuildColumns, generator.column);
            }
            else
            {
                minColumns = Math.Min(minColumns, generator.column);
                maxColumns = Math.Max(maxColumns, generator.column);
            }

            maxAttempts = Math.Max(maxAttempts, generator.LayoutAttempts);
            tallest = Math.Max(tallest, generator.columnSiteMap.Values.Max(list => list.Count));
            fallbacks += generator.LayoutFellBack ? 1 : 0;
        }

        public Result Result(int layouts) => new(layouts, rebuilds, minColumns == int.MaxValue ? 0 : minColumns, maxColumns,
            minRebuildColumns == int.MaxValue ? 0 : minRebuildColumns, maxRebuildColumns, maxAttempts, fallbacks, tallest);
    }
}
