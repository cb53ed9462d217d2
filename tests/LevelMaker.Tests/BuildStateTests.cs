namespace LevelMaker.Tests;

public sealed class BuildStateTests
{
    private static HashSet<string> None() => new(StringComparer.Ordinal);

    [Fact]
    public void ALevelNeverComesBackWithTheSameWords()
    {
        // Six words give one level of six; the theme's capacity and its titles would allow more.
        var theme = new Theme(["Veg Patch", "Allotment Plot"], [], [], [], Theme.DefaultMaxRank);
        var state = new BuildState([(theme, ["BEAN", "BEET", "CARROT", "CORN", "KALE", "LEEK"])], new SplitMix(3));

        var first = state.Draft(4, 6, None(), None());
        Assert.NotNull(first);
        state.Use(4, first);

        Assert.Null(state.Draft(4 + ChapterBuilder.TitleGap, 6, None(), None()));
    }
}
