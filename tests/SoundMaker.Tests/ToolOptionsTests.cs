/*
 * Checks how the sound tool reads its command line, first through the parser alone and then
 * through the program's entry point. Bad arguments must throw from ToolOptions.Parse, while
 * Program.Main turns the same arguments into exit code 2 instead of letting the exception out.
 */
namespace SoundMaker.Tests;

public class ToolOptionsTests
{
    [Theory]
    [InlineData(new string[0], ToolOptions.DefaultOutputDirectory, false)]
    [InlineData(new[] { "--out", "build/audio" }, "build/audio", false)]
    [InlineData(new[] { "-o", "x" }, "x", false)]
    [InlineData(new[] { "--help" }, ToolOptions.DefaultOutputDirectory, true)]
    public void ParsesTheOutputFolderAndHelp(string[] args, string expectedFolder, bool expectedHelp)
    {
        ToolOptions options = ToolOptions.Parse(args);

        Assert.Equal(expectedFolder, options.OutputDirectory);
        Assert.Equal(expectedHelp, options.ShowHelp);
    }

    /// <summary>
    /// Each row wraps its string array in an object array; otherwise the attribute's params list
    /// would spread the strings into separate arguments.
    /// </summary>
    [Theory]
    [InlineData(new object[] { new[] { "--out" } })]
    [InlineData(new object[] { new[] { "--out", "--help" } })]
    [InlineData(new object[] { new[] { "--louder" } })]
    public void RejectsAMissingFolderOrAnUnknownOption(string[] args)
    {
        Assert.Throws<ArgumentException>(() => ToolOptions.Parse(args));
        Assert.Equal(2, Program.Main(args));
    }
}
