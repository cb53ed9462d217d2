/*
 * Runs the prefs command against an in-memory store and checks what it writes, prints or refuses.
 * The command line is parsed from literal arguments, the output goes to a null or string writer,
 * and the store is then read directly. Refusals surface as a UsageException rather than as an exit
 * code.
 */
using Tumblewords.Cli;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Cli;

public sealed class PrefsCommandTests
{
    /// <summary>
    /// A null asInt means the value must come back as the text that was typed.
    /// </summary>
    [Theory]
    [InlineData("now_date", "20261222", 20261222)]
    [InlineData("gold_num", "-3", -3)]
    [InlineData("best_stage", "2-7", null)]
    [InlineData("facebook_userid", "12ab", null)]
    [InlineData("big", "99999999999", null)] // beyond an int: kept as text
    public void SetWritesAnIntForADecimalIntegerAndAStringOtherwise(string key, string value, int? asInt)
    {
        using var world = new TestWorld();

        var code = PrefsCommand.Run(CommandLine.Parse(["prefs", "set", key, value]), TextWriter.Null, world.Store);

        Assert.Equal(0, code);
        var stored = Assert.Single(world.Store.Entries());
        Assert.Equal(key, stored.Key);
        // The conditional gives a boxed int or a string, so this checks the stored type too: the
        // number -3 does not equal the text "-3".
        Assert.Equal(asInt.HasValue ? asInt.Value : value, stored.Value);
    }

    [Fact]
    public void WithoutSetItPrintsEveryKeySorted()
    {
        using var world = new TestWorld();
        // Stored in reverse of the expected order, so output in insertion order would fail.
        world.Store.SetInt("now_date", 20261222);
        world.Store.SetString("best_stage", "2-7");
        var output = new StringWriter();

        PrefsCommand.Run(CommandLine.Parse(["prefs"]), output, world.Store);

        Assert.Equal(["best_stage=2-7", "now_date=20261222"], output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("prefs", "set", "only_key")]
    [InlineData("prefs", "get", "a")]
    public void OtherArgumentsAreAUsageError(params string[] args) =>
        Assert.Throws<UsageException>(() => PrefsCommand.Run(CommandLine.Parse(args), TextWriter.Null, new MemoryKeyValueStore()));

    [Theory]
    [InlineData("gold_num", "lots")]
    [InlineData("palette", "1.5")]
    [InlineData("tutorial_done", "")]
    [InlineData("rebuild_num", "99999999999")]
    [InlineData("stats_levels_won", "ten")]
    public void AKeyTheGameReadsAsANumberTakesOnlyANumberAndKeepsWhatItHeld(string key, string value)
    {
        var store = new MemoryKeyValueStore();
        // The 7 differs from the default of 0 read below, so a key that was overwritten or removed
        // shows up.
        store.SetInt(key, 7);

        var e = Assert.Throws<UsageException>(() => PrefsCommand.Run(CommandLine.Parse(["prefs", "set", key, value]), TextWriter.Null, store));

        Assert.Equal($"prefs set {key} takes a whole number from -2147483648 to 2147483647, not \"{value}\"", e.Message);
        Assert.Equal(7, store.GetInt(key, 0));
    }
}
