using BenchmarkDotNet.Attributes;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Benchmarks;

/// <summary>The word check of a released selection and the bonus-word dictionary lookup.</summary>
[MemoryDiagnoser]
public class WordBenchmarks
{
    private HeadlessHost host = null!;
    private BoardPlay handler = null!;
    private DictionaryDatabase dictionary = null!;
    private string data = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = Quiet.SetUp(out data);
        dictionary = host.Scene.CreateNode("SqlUtils", host.Scene.Root).AddComponent<DictionaryDatabase>();
        host.Step();
        var parts = LevelLayout.BuildParts(host.Scene);
        host.Scene.Root.Add(parts.Level);
        handler = parts.Board.Play;
        handler.AutoRebuild = false;
        parts.Board.Board.AnswerPanel = null;
        parts.Board.Board.Init(new LevelData { Content = ["BREAD", "MILK", "EGG", "TEA", "JAM"], Theme = "bench" });
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        dictionary.CloseDatabase();
        Directory.Delete(data, recursive: true);
    }

    private bool other;

    /// <summary>
    /// A selection that spells no word of the level, so the check looks it up as a bonus word; two
    /// such words in turn, since the check skips a selection equal to the one before.
    /// </summary>
    [Benchmark]
    public void WordCheckOfANonLevelWord()
    {
        other = !other;
        handler.WordCheck(other ? "DOG" : "CAT");
    }

    [Benchmark]
    public DictionaryEntry? DictionaryLookupFound() => dictionary.Query("bread");

    [Benchmark]
    public DictionaryEntry? DictionaryLookupMissing() => dictionary.Query("qzxv");
}
