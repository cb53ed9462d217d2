using BenchmarkDotNet.Attributes;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Benchmarks;

/// <summary>The board generator: the first layout of a level (its nodes included) and a rebuild of the laid board, by the level's word count.</summary>
[MemoryDiagnoser]
public class GeneratorBenchmarks
{
    /// <summary>Short kitchen words, so that even the longest list passes the level rules' board height.</summary>
    private static readonly string[] Words = ["BREAD", "MILK", "EGG", "TEA", "JAM", "PIE", "BUN", "OAT", "RICE", "SALT", "FIG", "HAM"];

    private HeadlessHost host = null!;
    private LevelData level = null!;
    private BoardView laid = null!;
    private string data = null!;

    [Params(3, 6, 9, 12)]
    public int WordCount { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        host = Quiet.SetUp(out data);
        level = new LevelData { Content = Words[..WordCount], Theme = "bench" };
        laid = Lay().Board.Board;
    }

    [GlobalCleanup]
    public void CleanUp() => Directory.Delete(data, recursive: true);

    [Benchmark]
    public int Layout()
    {
        var parts = Lay();
        var tiles = parts.Board.Board.TileViews.Count;
        parts.Level.Destroy();
        return tiles;
    }

    [Benchmark]
    public int Rebuild()
    {
        laid.Rebuild();
        return laid.TileViews.Count;
    }

    /// <summary>A stage's board and panel under the scene, the level laid on it with no panel draws (as the board tool lays a --draws script).</summary>
    private LevelLayout.Parts Lay()
    {
        var parts = LevelLayout.BuildParts(host.Scene);
        host.Scene.Root.Add(parts.Level);
        parts.Board.Play.AutoRebuild = false;
        var generator = parts.Board.Board;
        generator.AnswerPanel = null;
        generator.Init(level);
        return parts;
    }
}
