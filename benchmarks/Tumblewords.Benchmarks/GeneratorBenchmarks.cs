using BenchmarkDotNet.Attributes;
using Tumblewords.Board;
using Tumblewords.Foundation;
using Tumblewords.Layout;
using Tumblewords.Platform;

namespace Tumblewords.Benchmarks;

/// <summary>The board generator: the first layout of a level (its nodes included) and a rebuild of the laid board, by the level's word count.</summary>
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    /// <summary>Short kitchen words, so that even the longest list passes the level rules' board height.</summary>
    private static readonly string[] Words = ["BREAD", "MILK", "EGG", "TEA", "JAM", "PIE", "BUN", "OAT", "RICE", "SALT", "FIG", "HAM"];

    private HeadlessHost host = null!;
    private StageBean level = null!;
    private StageGenerator laid = null!;

    [Params(3, 6, 9, 12)]
    public int WordCount { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        Quiet.SetUp();
        level = new StageBean { Content = Words[..WordCount], Theme = "bench" };
        host = new HeadlessHost();
        laid = Lay().Board.Generator;
    }

    [Benchmark]
    public int Layout()
    {
        var parts = Lay();
        var tiles = parts.Board.Generator.ALL_LETTERS.Count;
        parts.Stage.Destroy();
        return tiles;
    }

    [Benchmark]
    public int Rebuild()
    {
        laid.Rebuild();
        return laid.ALL_LETTERS.Count;
    }

    /// <summary>A stage's board and panel under the scene, the level laid on it (its panel left out, as the board tool does).</summary>
    private StageLayout.Parts Lay()
    {
        var parts = StageLayout.BuildParts(host.Scene);
        host.Scene.Root.Add(parts.Stage);
        parts.Board.Handler.AutoRebuild = false;
        var generator = parts.Board.Generator;
        generator.stageFinalPosition = null;
        generator.Init(level);
        return parts;
    }
}
