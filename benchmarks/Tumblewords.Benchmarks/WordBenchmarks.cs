using BenchmarkDotNet.Attributes;
using Tumblewords.Foundation;
using Tumblewords.Layout;
using Tumblewords.Platform;
using Tumblewords.Play;
using Tumblewords.Tools;

namespace Tumblewords.Benchmarks;

/// <summary>The word check of a released selection and the bonus-word dictionary lookup.</summary>
[MemoryDiagnoser]
public class WordBenchmarks
{
    private HeadlessHost host = null!;
    private StageHandler handler = null!;
    private string data = null!;

    [GlobalSetup]
    public void SetUp()
    {
        data = Quiet.SetUp();
        host = new HeadlessHost();
        host.Scene.CreateNode("SqlUtils", host.Scene.Root).AddComponent<SqlUtils>();
        host.Step();
        var parts = StageLayout.BuildParts(host.Scene);
        host.Scene.Root.Add(parts.Stage);
        handler = parts.Board.Handler;
        handler.AutoRebuild = false;
        parts.Board.Generator.stageFinalPosition = null;
        parts.Board.Generator.Init(new StageBean { Content = ["BREAD", "MILK", "EGG", "TEA", "JAM"], Theme = "bench" });
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        SqlUtils.CloseDatabase();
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
    public BonusWordBean? DictionaryLookupFound() => SqlUtils.Query("bread");

    [Benchmark]
    public BonusWordBean? DictionaryLookupMissing() => SqlUtils.Query("qzxv");
}
