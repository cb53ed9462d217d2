/*
 * Tests how a word is traced to a WordNet definition, either its own or that of a base form. The
 * constructor fills a small fixture database, loads it and hands it to a DefinitionResolver. Most
 * tests go through Resolve and check text, part of speech, source and base form; others call
 * Morphology directly to check candidate lemmas and consonant undoubling. Expected results depend
 * on the order and tag counts of the fixture entries, so changing one entry can affect several
 * tests.
 */
namespace DictionaryBuilder.Tests;

public sealed class MorphologyTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs and disposed after each test, since xUnit makes a
    /// new instance for every test case.
    /// </summary>
    private readonly WordNetFixture fixture = new();
    private readonly WordNetDatabase db;
    private readonly DefinitionResolver resolver;

    public MorphologyTests()
    {
        // Order matters within a part of speech: the feline sense of "cat" is added before the
        // "guy" sense, so it is the first noun sense. Tag counts left out are written as 0, which
        // the tie-break tests rely on.
        fixture
            .Synset(PartOfSpeech.Noun, "feline mammal usually having thick soft fur; \"a cat sat\"", "cat", "true_cat")
            .Synset(PartOfSpeech.Noun, "an informal term for a youth or man", "cat", "guy")
            .Synset(PartOfSpeech.Verb, "eject the contents of the stomach", "cat")
            .TagCount(PartOfSpeech.Noun, "cat", 1)
            .Synset(PartOfSpeech.Noun, "a young person of either sex", "child", "kid")
            .Synset(PartOfSpeech.Noun, "any of numerous small rodents", "mouse")
            .Synset(PartOfSpeech.Noun, "a container; usually rectangular", "box")
            .Synset(PartOfSpeech.Noun, "a brittle transparent solid", "glass")
            .Synset(PartOfSpeech.Noun, "optical instrument that holds a pair of lenses", "glasses", "spectacles")
            .Synset(PartOfSpeech.Noun, "a tactical run in football", "running")
            .TagCount(PartOfSpeech.Noun, "running", 1)
            .Synset(PartOfSpeech.Verb, "move fast by using one's feet; \"Don't run!\"", "run")
            .TagCount(PartOfSpeech.Verb, "run", 20)
            .Synset(PartOfSpeech.Verb, "cook and make edible by putting in a hot oven", "bake")
            .Synset(PartOfSpeech.Verb, "change location; move", "go")
            .Synset(PartOfSpeech.Verb, "come to a halt", "stop")
            .Synset(PartOfSpeech.Verb, "perceive by sight", "see")
            .TagCount(PartOfSpeech.Verb, "see", 20)
            .Synset(PartOfSpeech.Noun, "a small hard fruit", "seed")
            .Synset(PartOfSpeech.Verb, "go to seed", "seed")
            .Synset(PartOfSpeech.Adjective, "enjoying or showing joy", "happy")
            .Synset(PartOfSpeech.Adjective, "above average in size", "big", "large")
            .Synset(PartOfSpeech.Adjective, "moving quickly", "quick")
            .Synset(PartOfSpeech.Adverb, "with rapid movements", "quickly")
            .Synset(PartOfSpeech.Noun, "a rare sense as a noun", "fly")
            .Synset(PartOfSpeech.Verb, "travel through the air", "fly")
            .TagCount(PartOfSpeech.Verb, "fly", 5)
            .Synset(PartOfSpeech.Noun, "a first noun sense", "tie")
            .Synset(PartOfSpeech.Verb, "a first verb sense", "tie")
            .Synset(PartOfSpeech.Noun, "garment worn by infants", "diaper")
            .Exception(PartOfSpeech.Noun, "mice", "mouse")
            .Exception(PartOfSpeech.Noun, "children", "child")
            .Exception(PartOfSpeech.Verb, "went", "go");
        // Load writes the files and then reads them, so all entries must be added before this
        // call.
        db = fixture.Load();
        resolver = new DefinitionResolver(db);
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void ReadsIndexAndDataFilesSkippingTheLicenceHeader()
    {
        // Counts are kept per part of speech: "cat" has two noun synsets here, and its verb synset
        // is not included.
        Assert.True(db.TryGetIndex("cat", PartOfSpeech.Noun, out var cat));
        Assert.Equal(2, cat.SynsetOffsets.Count);
        Assert.Equal(1, cat.TagSenseCount);
        Assert.Equal("feline mammal usually having thick soft fur; \"a cat sat\"", db.GetGloss(PartOfSpeech.Noun, cat.SynsetOffsets[0]));
        Assert.True(db.Contains("true_cat", PartOfSpeech.Noun));
        // "this" and "1" are words from the licence header, so finding either would mean header
        // lines had been read as index entries.
        Assert.False(db.Contains("this", PartOfSpeech.Noun));
        Assert.False(db.Contains("1", PartOfSpeech.Noun));
        Assert.Equal(["mouse"], db.GetExceptions("mice", PartOfSpeech.Noun));
    }

    [Fact]
    public void ExplainsAWordByItsOwnFirstSense()
    {
        // "cat" is also a verb, but the noun has one tagged sense against none, so the noun's
        // first gloss is used.
        var e = resolver.Resolve("cat")!;
        Assert.Equal("Feline mammal usually having thick soft fur.", e.Text);
        Assert.Equal("noun", e.Pos);
        Assert.Equal("wordnet", e.Source);
        Assert.Null(e.BaseForm);
    }

    /// <summary>
    /// The expected part of speech belongs to the base form, not to the inflected word: "happily"
    /// is an adverb, yet it is explained through the adjective "happy".
    /// </summary>
    [Theory]
    [InlineData("cats", "cat", "noun")]          // -s
    [InlineData("boxes", "box", "noun")]         // -xes
    [InlineData("mice", "mouse", "noun")]        // noun.exc
    [InlineData("children", "child", "noun")]    // noun.exc
    [InlineData("went", "go", "verb")]           // verb.exc
    [InlineData("baked", "bake", "verb")]        // -ed → -e
    [InlineData("baking", "bake", "verb")]       // -ing → -e
    [InlineData("bakes", "bake", "verb")]        // -s
    [InlineData("stopped", "stop", "verb")]      // doubled consonant
    [InlineData("running", "run", "verb")]       // doubled consonant, over a rarer own noun sense
    [InlineData("flies", "fly", "verb")]         // -ies → -y, verb has more tagged senses than the noun
    [InlineData("happier", "happy", "adjective")] // -ier → -y
    [InlineData("happiest", "happy", "adjective")]
    [InlineData("bigger", "big", "adjective")]   // doubled consonant
    [InlineData("largest", "large", "adjective")] // -est → -e
    [InlineData("quicker", "quick", "adjective")]
    [InlineData("happily", "happy", "adjective")] // -ily adverb not in WordNet → adjective
    [InlineData("diapered", "diaper", "noun")]   // verb ending on a noun, as a last resort
    public void ExplainsInflectedFormsThroughTheirBaseForm(string word, string lemma, string pos)
    {
        var e = resolver.Resolve(word);
        Assert.NotNull(e);
        Assert.Equal(lemma, e.BaseForm);
        Assert.Equal(pos, e.Pos);
        Assert.Equal("wordnet:base", e.Source);
        Assert.StartsWith($"Form of {lemma}: ", e.Text);
        Assert.EndsWith(".", e.Text);
    }

    [Fact]
    public void BaseFormTextUsesTheFormattedGloss()
    {
        // "running" has its own noun entry with tag count 1, but the verb "run" has 20, so the
        // base form wins. The quoted example in the gloss is dropped as it is for a direct entry.
        Assert.Equal("Form of run: Move fast by using one's feet.", resolver.Resolve("running")!.Text);
        Assert.Equal("Form of cat: Feline mammal usually having thick soft fur.", resolver.Resolve("cats")!.Text);
    }

    [Fact]
    public void KeepsAnOwnEntryForPluralsAndRealVerbs()
    {
        Assert.Equal("wordnet", resolver.Resolve("glasses")!.Source); // not "Form of glass"
        // "see" has 20 tagged senses and "seed" none, a gap like the one that turns "running" into
        // a form of "run". The own entry must still win here, so tag counts alone cannot decide
        // between a word and its base form.
        var seed = resolver.Resolve("seed")!;                          // not "Form of see"
        Assert.Equal("wordnet", seed.Source);
        Assert.Equal("A small hard fruit.", seed.Text);
    }

    [Fact]
    public void ChoosesThePartOfSpeechWithMostTaggedSensesElseNounFirst()
    {
        Assert.Equal("verb", resolver.Resolve("fly")!.Pos);  // verb tag count 5 > noun 0
        var tie = resolver.Resolve("tie")!;                   // 0 = 0: noun first
        Assert.Equal("noun", tie.Pos);
        Assert.Equal("A first noun sense.", tie.Text);
        // The noun-first rule also holds for base forms: "ties" fits both the noun and the verb
        // "tie", each with tag count 0.
        Assert.Equal("noun", resolver.Resolve("ties")!.Pos);
    }

    /// <summary>
    /// None of these words is in the fixture. "ss" also ends in a strippable s, and the single
    /// letter left over must not lead to a result.
    /// </summary>
    [Theory]
    [InlineData("zzz")]
    [InlineData("the")]
    [InlineData("ss")]
    public void ReturnsNullForUnknownWords(string word) => Assert.Null(resolver.Resolve(word));

    [Fact]
    public void CandidatesPutExceptionsFirstAndNeverTheWordItself()
    {
        // "mice" can only reach "mouse" through the exception list, and irregular forms have to
        // come before those guessed from endings.
        var candidates = Morphology.Candidates("mice", db);
        Assert.True(candidates[0].FromException);
        Assert.Equal("mouse", candidates[0].Lemma);
        // "glasses" is a lemma of its own in the fixture, yet it may not be offered as its own
        // base form. "glass" is still a candidate, although Resolve prefers the own entry.
        Assert.DoesNotContain(Morphology.Candidates("glasses", db), c => c.Lemma == "glasses");
        Assert.Contains(Morphology.Candidates("glasses", db), c => c.Lemma == "glass" && c.Pos == PartOfSpeech.Noun);
    }

    /// <summary>
    /// Removing the ending from "stopped" leaves "stopp", and dropping one p gives "stop". Contains
    /// allows other candidates beside the expected one.
    /// </summary>
    [Theory]
    [InlineData("running", "run")]
    [InlineData("stopped", "stop")]
    [InlineData("bigger", "big")]
    [InlineData("hottest", "hot")]
    public void UndoublesFinalConsonants(string word, string expected) =>
        Assert.Contains(expected, Morphology.Undouble(word));

    [Fact]
    public void DoesNotUndoubleVowelsOrShortStems()
    {
        // The stem "see" ends in a doubled vowel, which must not be shortened to "se".
        Assert.Empty(Morphology.Undouble("seeing"));
        Assert.Empty(Morphology.Undouble("added")); // stem "add" is too short to undouble to "ad"
    }
}
