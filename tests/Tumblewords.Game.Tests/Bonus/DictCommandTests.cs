/*
 * Runs the command-line dictionary lookup in a test world and checks its exit code, its output and
 * the database copy it leaves. The arguments pass through CommandLine.Parse into DictCommand.Run,
 * which writes to the given writer and returns 0 for a word in the dictionary, even one without an
 * explanation, and 1 for one that is not.
 */
using Tumblewords.Cli;

namespace Tumblewords.Game.Tests.Bonus;

public sealed class DictCommandTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose()
    {
        world.Dispose();
    }

    [Theory]
    [InlineData("bread", 0, "Food made from dough")]
    [InlineData("BREAD", 0, "Food made from dough")]
    [InlineData("Baked", 0, "Form of bake: ")]
    [InlineData("abbr", 0, "abbr: in the dictionary, without an explanation")]
    [InlineData("qzqzq", 1, DictCommand.NOT_FOUND)]
    [InlineData("x' OR '1'='1", 1, DictCommand.NOT_FOUND)]
    [InlineData("a; DROP TABLE bonuswords", 1, DictCommand.NOT_FOUND)]
    public void PrintsTheExplanationOfTheLowerCasedWord(string word, int exitCode, string printed)
    {
        var output = new StringWriter();

        var code = DictCommand.Run(CommandLine.Parse(["dict", word]), output, world.Services);

        Assert.Equal(exitCode, code);
        Assert.StartsWith(printed, output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void LooksUpTheDataDirectorysCopyMadeLikeTheGamesAndClosesIt()
    {
        DictCommand.Run(CommandLine.Parse(["dict", "bread"]), new StringWriter(), world.Services);

        Assert.True(File.Exists(Path.Combine(world.DataDirectory, "bonus.db")));
        // The file stays in the data directory, but the command must not leave its connection
        // open.
        Assert.Null(world.Dictionary!.Sql);
    }

    [Theory]
    [InlineData("dict")]
    [InlineData("dict two words")]
    public void NeedsExactlyOneWord(string commandLine) =>
        Assert.Throws<UsageException>(() => DictCommand.Run(CommandLine.Parse(commandLine.Split(' ')), new StringWriter(), world.Services));
}
