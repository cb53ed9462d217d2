namespace SoundMaker.Tests;

public class ToolOptionsTests
{
    [Theory]
    [InlineData(new string[0], ToolOptions.DefaultOutputDirectory, false)]
    [InlineData(new[] { "--out", "build/audio" }, "build/audio", false)]
    [InlineData(new[] { "-o", "x" }, "x", false)]
    [InlineData(new[] { "--help" }, ToolOptions.DefaultOutputDirectory, true)]
    public void Parses_the_output_folder_and_help(string[] args, string expectedFolder, bool expectedHelp)
    {
        ToolOptions options = ToolOptions.Parse(args);

        Assert.Equal(expectedFolder, options.OutputDirectory);
        Assert.Equal(expectedHelp, options.ShowHelp);
    }

    [Theory]
    [InlineData(new object[] { new[] { "--out" } })]
    [InlineData(new object[] { new[] { "--out", "--help" } })]
    [InlineData(new object[] { new[] { "--louder" } })]
    public void Rejects_a_missing_folder_or_an_unknown_option(string[] args)
    {
        Assert.Throws<ArgumentException>(() => ToolOptions.Parse(args));
        Assert.Equal(2, Program.Main(args));
    }
}
