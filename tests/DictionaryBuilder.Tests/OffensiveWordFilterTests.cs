/*
 * Tests the word filter from two sides: the shipped list is run against words it must catch and
 * harmless words that resemble them, and small made-up lists show what each kind of entry matches.
 * Inflections is also called directly to check the spelling of generated forms. The last test
 * reads the list file as plain text to check its format. When the shipped list changes, the two
 * large theories show whether an entry now catches too much or too little.
 */
namespace DictionaryBuilder.Tests;

public class OffensiveWordFilterTests
{
    /// <summary>
    /// Loaded once from the list file and shared by the test cases, because xUnit creates a new
    /// class instance for each case.
    /// </summary>
    private static readonly OffensiveWordFilter Shipped = OffensiveWordFilter.FromFile(OffensiveWordFilter.DefaultPath);

    /// <summary>
    /// The last two rows show that case and surrounding spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData("fuck")]
    [InlineData("fucking")]
    [InlineData("motherfucker")]
    [InlineData("shit")]
    [InlineData("shitty")]
    [InlineData("bullshitting")]
    [InlineData("cunt")]
    [InlineData("asshole")]
    [InlineData("ass")]
    [InlineData("asses")]
    [InlineData("bitch")]
    [InlineData("bitchiest")]
    [InlineData("bastards")]
    [InlineData("pissed")]
    [InlineData("wanker")]
    [InlineData("cock")]
    [InlineData("cocksuckers")]
    [InlineData("dick")]
    [InlineData("pussy")]
    [InlineData("pussies")]
    [InlineData("tits")]
    [InlineData("whore")]
    [InlineData("whorehouses")]
    [InlineData("sluts")]
    [InlineData("slutty")]
    [InlineData("rape")]
    [InlineData("raping")]
    [InlineData("rapists")]
    [InlineData("milfs")]
    [InlineData("nigger")]
    [InlineData("niggas")]
    [InlineData("faggots")]
    [InlineData("fagged")]
    [InlineData("dyke")]
    [InlineData("spic")]
    [InlineData("wetbacks")]
    [InlineData("gypped")]
    [InlineData("kikes")]
    [InlineData("coons")]
    [InlineData("Fuck")]
    [InlineData(" SHIT ")]
    public void RemovesOffensiveWordsAndTheirInflections(string word) =>
        Assert.True(Shipped.IsOffensive(word), $"'{word}' should be filtered");

    /// <summary>
    /// Many of these contain a listed word, as "class" contains "ass", so matching anywhere inside
    /// a word would fail. Others, such as "cocked", look like regular inflections of a filtered
    /// word, so that word cannot be listed as a plain stem, which would generate them.
    /// </summary>
    [Theory]
    [InlineData("class")]
    [InlineData("classes")]
    [InlineData("assess")]
    [InlineData("assassin")]
    [InlineData("bass")]
    [InlineData("glasses")]
    [InlineData("passion")]
    [InlineData("grape")]
    [InlineData("grapes")]
    [InlineData("drape")]
    [InlineData("scrape")]
    [InlineData("therapist")]
    [InlineData("rapeseed")]
    [InlineData("scunthorpe")]
    [InlineData("cocktail")]
    [InlineData("cockpit")]
    [InlineData("peacock")]
    [InlineData("cocked")]
    [InlineData("cocky")]
    [InlineData("dicker")]
    [InlineData("dickey")]
    [InlineData("pussycat")]
    [InlineData("pussyfoot")]
    [InlineData("title")]
    [InlineData("titter")]
    [InlineData("tittle")]
    [InlineData("spice")]
    [InlineData("spicy")]
    [InlineData("aspic")]
    [InlineData("niggard")]
    [InlineData("niggle")]
    [InlineData("snigger")]
    [InlineData("swank")]
    [InlineData("swanky")]
    [InlineData("cocoon")]
    [InlineData("raccoon")]
    [InlineData("tycoon")]
    [InlineData("dike")]
    [InlineData("cucumber")]
    [InlineData("circumstance")]
    [InlineData("document")]
    [InlineData("squawk")]
    [InlineData("gypsum")]
    [InlineData("whorl")]
    [InlineData("bastion")]
    [InlineData("pistol")]
    [InlineData("shiitake")]
    [InlineData("scrap")]
    [InlineData("hancock")]
    [InlineData("sussex")]
    public void KeepsInnocentLookAlikes(string word) =>
        Assert.False(Shipped.IsOffensive(word), $"'{word}' should be kept");

    [Fact]
    public void ListSyntaxDistinguishesStemsExactEntriesAndPrefixes()
    {
        // Uses invented words, so the results depend only on these lines and not on the shipped
        // list.
        var filter = new OffensiveWordFilter(
        [
            "# comment line",
            "",
            "blorp        # a stem, with a trailing comment",
            "=zig",
            "snark*",
        ]);

        Assert.True(filter.IsOffensive("blorp"));
        Assert.True(filter.IsOffensive("blorps"));
        Assert.True(filter.IsOffensive("blorped"));
        Assert.True(filter.IsOffensive("blorping"));
        // A stem covers only its generated inflections, not any word that starts with it.
        Assert.False(filter.IsOffensive("blorpage"));
        Assert.False(filter.IsOffensive("ablorp"));

        Assert.True(filter.IsOffensive("zig"));
        // The equals sign limits an entry to the exact word, so even the plural is kept.
        Assert.False(filter.IsOffensive("zigs"));
        Assert.False(filter.IsOffensive("zigzag"));

        Assert.True(filter.IsOffensive("snark"));
        // The star accepts any ending, including ones that are not regular inflections, but the
        // match must begin at the start of the word, as the next check shows.
        Assert.True(filter.IsOffensive("snarkiest"));
        Assert.False(filter.IsOffensive("asnark"));

        // This word stands in both comments above, and comment text must not become an entry.
        Assert.False(filter.IsOffensive("comment"));
    }

    [Fact]
    public void StemInflectionsFollowEnglishSpelling()
    {
        // Superset takes the required forms first and passes if the generated set holds at least
        // those, so extra forms are allowed. The four stems cover a dropped e, a doubled
        // consonant, y to ies, and es after ch.
        Assert.Superset(new HashSet<string> { "rape", "rapes", "raped", "raping", "raper" }, OffensiveWordFilter.Inflections("rape").ToHashSet());
        Assert.Superset(new HashSet<string> { "gyp", "gyps", "gypped", "gypping" }, OffensiveWordFilter.Inflections("gyp").ToHashSet());
        Assert.Superset(new HashSet<string> { "tranny", "trannies" }, OffensiveWordFilter.Inflections("tranny").ToHashSet());
        Assert.Superset(new HashSet<string> { "bitch", "bitches", "bitchy", "bitchier", "bitchiest" }, OffensiveWordFilter.Inflections("bitch").ToHashSet());
    }

    [Fact]
    public void ShippedListOnlyHoldsLowerCaseEntries()
    {
        foreach (var raw in File.ReadLines(OffensiveWordFilter.DefaultPath))
        {
            // Keeps only the text before the first #, so comment lines become empty and are
            // skipped, while entries with a trailing comment are still checked.
            var line = raw.Split('#')[0].Trim();
            if (line.Length > 0)
            {
                Assert.Matches("^=?[a-z]+\\*?$", line);
            }
        }
    }
}
