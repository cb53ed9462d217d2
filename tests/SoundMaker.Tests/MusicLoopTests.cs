/*
 * Checks the rendered background music for length, loudness and a seamless loop. The samples come
 * from the shared RenderedClips fixture, so the music is not rendered again for each test.
 */
namespace SoundMaker.Tests;

[Collection(RenderedClipsCollection.Name)]
public class MusicLoopTests(RenderedClips rendered)
{
    private float[] Music => rendered.Samples[SoundCatalog.Music.FileName];

    [Fact]
    public void LoopIsLongEnoughNotToNagAndSitsQuietlyUnderTheEffects()
    {
        double seconds = (double)Music.Length / AudioFormat.SampleRate;
        double peak = SignalTools.ToDbfs(SignalTools.Peak(Music));

        Assert.InRange(seconds, 16, 32);
        Assert.InRange(peak, MusicLoop.PeakDbfs - 0.1, MusicLoop.PeakDbfs + 0.1);
    }

    [Fact]
    public void LoopEndFlowsIntoItsStartLikeAnyOtherPairOfNeighbouringSamples()
    {
        float[] music = Music;
        int window = AudioFormat.SamplesFor(0.05);
        // Places the last 50 ms before the first 50 ms, as playback does when it loops, so the
        // average step describes the sound around the seam.
        float[] aroundSeam = [.. music[^window..], .. music[..window]];
        double typicalStep = Enumerable.Range(1, aroundSeam.Length - 1)
            .Average(i => Math.Abs(aroundSeam[i] - aroundSeam[i - 1]));

        double seamStep = Math.Abs(music[0] - music[^1]);
        // The seam must also keep the waveform's slope, not just its level.
        double seamBend = Math.Abs(music[0] - 2 * music[^1] + music[^2]);

        // Silence would make both limits below zero and let the seam checks pass without proving
        // anything.
        Assert.True(typicalStep > 0, "the loop is silent around its seam");
        Assert.InRange(seamStep, 0, 3 * typicalStep);
        Assert.InRange(seamBend, 0, 3 * typicalStep);
    }
}
