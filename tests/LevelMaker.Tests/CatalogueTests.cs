/*
 * Checks how Catalogue turns JSON text into themes and how it refuses bad text. Parse is fed
 * inline strings, one valid and one for each fault, while Load reads a themes.json that must lie
 * beside the test binaries. The messages count themes from 1 and are compared whole, so rewording
 * one breaks its case here.
 */
namespace LevelMaker.Tests;

public sealed class CatalogueTests
{
    [Fact]
    public void AThemeReadsWithItsDefaults()
    {
        var theme = Catalogue.Parse("""{ "themes": [ { "titles": ["Garden Birds", "Feathered Friends"], "from": ["bird%1"] } ] }""").Single();

        Assert.Equal(["Garden Birds", "Feathered Friends"], theme.Titles);
        Assert.Equal(["bird%1"], theme.From);
        Assert.Empty(theme.Words);
        Assert.Equal(Theme.DefaultMaxRank, theme.MaxRank);
    }

    /// <summary>
    /// The third case shows that titles clash regardless of letter case: "birds" in theme 2 is
    /// refused after "Birds" in theme 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "list": [] }""", "the catalogue has no \"themes\" list")]
    [InlineData("""{ "themes": [ { "titles": [], "words": ["owl"] } ] }""", "theme 1 has no title")]
    [InlineData("""{ "themes": [ { "titles": ["Birds"], "words": ["owl"] }, { "titles": ["birds"], "words": ["elm"] } ] }""", "theme 2: the title \"birds\" is already another theme's")]
    [InlineData("""{ "themes": [ { "titles": ["Birds"] } ] }""", "theme 1 (\"Birds\") takes its words from nowhere")]
    [InlineData("""{ "themes": [ { "titles": ["Birds"], "words": "owl" } ] }""", "theme 1: \"words\" is not a list of texts")]
    public void ABrokenCatalogueNamesTheThemeAndTheField(string text, string message) =>
        Assert.Equal(message, Assert.Throws<CatalogueException>(() => Catalogue.Parse(text)).Message);

    [Fact]
    public void TheShippedCatalogueReads()
    {
        var themes = Catalogue.Load(Path.Combine(AppContext.BaseDirectory, "themes.json"));

        Assert.True(themes.Count > 100, $"{themes.Count} themes");
    }
}
