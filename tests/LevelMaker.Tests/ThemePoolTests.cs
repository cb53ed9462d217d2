/*
 * Runs ThemePool against a tiny WordNet in a temporary folder, so that an expected word can be
 * traced to a synset added here. The constructor adds the synsets, writes the files, then loads
 * them twice: as a NounHierarchy for the kinds and as a WordNetDatabase for the word choice.
 * Resolve turns a category such as bird%1 into a root and a depth, FromCategory collects the words
 * below it, and Of joins these with a theme's own words. xUnit builds a new instance for each
 * case, so each has its own folder, deleted in Dispose.
 */
using DictionaryBuilder;

namespace LevelMaker.Tests;

/// <summary>A category's words: only kinds a player reads in the category's sense, as everyday words.</summary>
public sealed class ThemePoolTests : IDisposable
{
    private readonly NounFixture wordnet = new();
    private readonly NounHierarchy nouns;
    private readonly WordChoice choice;

    public ThemePoolTests()
    {
        var device = wordnet.Synset("a machine", null, "device");
        var bird = wordnet.Synset("a feathered animal", null, "bird");
        var robin = wordnet.Synset("a red-breasted bird", bird, "robin", "redbreast");
        // Two levels below bird, so the depth of 1 in bird%1/1 leaves chick out while plain bird%1
        // keeps it.
        wordnet.Synset("a young robin", robin, "chick");
        wordnet.Synset("a night bird", bird, "owl");
        wordnet.Synset("a thrush", bird, "song_thrush");
        wordnet.Synset("a bird of legend", bird, "Phoenix");
        wordnet.Synset("a big diving bird", bird, "cormorant");
        wordnet.Synset("a bird not in the word list", bird, "wren");
        wordnet.Synset("a bird not in the dictionary", bird, "hen");
        wordnet.Synset("a bird on the offensive list", bird, "dodo");
        // An instance, not a kind: finch is in both word lists, yet the category must leave it
        // out.
        wordnet.Instance(bird, "finch");

        // Crane the bird is its second sense, untagged: a player reads a machine.
        wordnet.Synset("a lifting machine", device, "crane");
        // The fixture numbers senses in the order added, so the machine has to be added before
        // this bird.
        wordnet.Synset("a long-legged bird", bird, "crane");
        wordnet.Tagged("crane", 1);

        // Swan the bird is a tagged second sense: common enough.
        wordnet.Synset("a swan dive", null, "swan");
        wordnet.Synset("a white water bird", bird, "swan");
        // The loads below read these files, so a synset added after this call would go unseen.
        wordnet.Write();

        // Of the two lists, wren is missing only from the common words and hen only from the
        // dictionary, so each of those refusals is met alone.
        string[] common = ["robin", "redbreast", "chick", "owl", "cormorant", "hen", "dodo", "finch", "crane", "swan", "phoenix"];
        string[] dictionary = ["robin", "redbreast", "chick", "owl", "cormorant", "wren", "dodo", "finch", "crane", "swan", "phoenix"];
        nouns = NounHierarchy.Load(wordnet.Directory);
        choice = new WordChoice(common.ToHashSet(), dictionary.ToHashSet(), new OffensiveWordFilter(["=dodo"]), WordNetDatabase.Load(wordnet.Directory));
    }

    public void Dispose() => wordnet.Dispose();

    [Theory]
    [InlineData("bird%1", "chick owl robin swan")]
    [InlineData("bird%1/1", "owl robin swan")]
    [InlineData("device%1", "crane")]
    public void ACategoryGivesItsKindsInTheirCommonSenseOnly(string category, string words)
    {
        var root = ThemePool.Resolve(category, choice, out var depth);

        Assert.Equal(words, string.Join(' ', ThemePool.FromCategory(root, depth, Theme.DefaultMaxRank, nouns, choice)));
    }

    [Theory]
    [InlineData("bird", "is not lemma%sense")]
    [InlineData("bird%3", "WordNet has no such noun sense")]
    [InlineData("sparrow%1", "WordNet has no such noun sense")]
    [InlineData("bird%1/deep", "the depth after '/' is not a number")]
    public void AnUnknownCategoryIsNamed(string category, string message)
    {
        var e = Assert.Throws<CatalogueException>(() => ThemePool.Resolve(category, choice, out _));

        Assert.Contains($"\"{category}\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void HandWordsJoinTheCategoryAndDroppedOnesLeaveIt()
    {
        // The hand words crane and phoenix are ones the category alone does not give. Dropping
        // redbreast, which at nine letters is not in the category's words anyway, does no harm.
        var theme = new Theme(["Garden Birds"], ["bird%1"], ["crane", "phoenix"], ["chick", "redbreast"], Theme.DefaultMaxRank);

        Assert.Equal(["CRANE", "OWL", "PHOENIX", "ROBIN", "SWAN"], ThemePool.Of(theme, nouns, choice));
    }

    [Theory]
    [InlineData("wren", "\"wren\" is not in the common-word list")]
    [InlineData("hen", "\"hen\" is not in the game's dictionary")]
    [InlineData("dodo", "\"dodo\" is on the offensive-word list")]
    [InlineData("cormorant", "\"cormorant\" is not 3 to 7 letters a to z")]
    [InlineData("Robin", "\"Robin\" is not 3 to 7 letters a to z")]
    public void ARefusedHandWordFailsTheBuildAndIsOnlyToldWhileCurating(string word, string refusal)
    {
        var theme = new Theme(["Garden Birds"], [], ["owl", word], [], Theme.DefaultMaxRank);

        var e = Assert.Throws<CatalogueException>(() => ThemePool.Of(theme, nouns, choice));
        Assert.Equal("\"Garden Birds\": " + refusal, e.Message);

        var told = new List<string>();
        // With a callback the same message is handed over instead of thrown, and the valid owl
        // still comes back.
        Assert.Equal(["OWL"], ThemePool.Of(theme, nouns, choice, told.Add));
        Assert.Equal([e.Message], told);
    }
}
