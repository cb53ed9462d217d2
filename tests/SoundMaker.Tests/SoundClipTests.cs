/*
 * Checks the sound catalog and its effects: file order, length, loudness, quiet ends, repeatable
 * rendering and audible difference. Most tests read samples from the shared RenderedClips fixture;
 * only the repeatability test renders a clip again, to compare it with the shared copy.
 */
namespace SoundMaker.Tests;

[Collection(RenderedClipsCollection.Name)]
public class SoundClipTests(RenderedClips rendered)
{
    /// <summary>
    /// A linear amplitude where full scale is 1, so 0.001 equals -60 dBFS.
    /// </summary>
    private const double SilenceThreshold = 1e-3;

    [Fact]
    public void CatalogListsTheClipsInTheOrderOfTheGameSoundIndices()
    {
        // The comparison depends on order, so moving a catalog entry fails even if the same files
        // remain.
        string[] expected =
        [
            "music.wav", "word_valid.wav", "word_invalid.wav", "game_start.wav",
            "game_win.wav", "word_search.wav", "word_hint.wav", "stage_rebuild.wav",
        ];
        Assert.Equal(expected, SoundCatalog.All.Select(clip => clip.FileName));
    }

    [Theory]
    [InlineData("word_valid.wav", 0.3, 0.5)]
    [InlineData("word_invalid.wav", 0.15, 0.3)]
    [InlineData("game_start.wav", 0.5, 0.8)]
    [InlineData("game_win.wav", 1.0, 1.5)]
    [InlineData("word_search.wav", 0.2, 0.4)]
    [InlineData("word_hint.wav", 0.2, 0.4)]
    [InlineData("stage_rebuild.wav", 0.6, 0.9)]
    public void EffectIsShortNormalisedBelowClippingAndSilentAtBothEnds(string fileName, double minSeconds, double maxSeconds)
    {
        float[] samples = rendered.Samples[fileName];

        Assert.InRange((double)samples.Length / AudioFormat.SampleRate, minSeconds, maxSeconds);
        Assert.InRange(SignalTools.ToDbfs(SignalTools.Peak(samples)), SoundEffects.PeakDbfs - 0.1, SoundEffects.PeakDbfs + 0.1);
        // Starting or ending well away from zero would be heard as a click.
        Assert.InRange(Math.Abs(samples[0]), 0, SilenceThreshold);
        Assert.InRange(Math.Abs(samples[^1]), 0, SilenceThreshold);
    }

    public static TheoryData<string> AllFileNames => new(SoundCatalog.All.Select(clip => clip.FileName));

    [Theory]
    [MemberData(nameof(AllFileNames))]
    public void RenderingAgainGivesTheSameSamples(string fileName)
    {
        SoundClip clip = SoundCatalog.All.Single(candidate => candidate.FileName == fileName);

        // Compares sample by sample without tolerance, so any randomness in a clip must repeat
        // exactly from one rendering to the next.
        Assert.Equal(rendered.Samples[fileName], clip.Render());
    }

    [Fact]
    public void NoTwoEffectsShareTheSameSound()
    {
        string[] names = SoundCatalog.Effects.Select(clip => clip.FileName).ToArray();
        // Fingerprints are computed once per effect, since each one is used in several pairs.
        var profiles = names.ToDictionary(name => name, name => SoundFingerprint.Of(rendered.Samples[name], AudioFormat.SampleRate));

        // The ordinal comparison keeps each pair once and skips comparing a clip with itself,
        // which would score about 1. Fingerprints have unit length and no negative parts, so
        // similarity runs from 0 to 1.
        var tooAlike =
            from first in names
            from second in names
            where string.CompareOrdinal(first, second) < 0
            let similarity = SoundFingerprint.Similarity(profiles[first], profiles[second])
            where similarity > 0.9
            select $"{first} ~ {second} ({similarity:0.00})";

        Assert.Empty(tooAlike);
    }
}
