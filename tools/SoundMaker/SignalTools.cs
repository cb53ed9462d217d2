namespace SoundMaker;

/// <summary>Finishing steps applied to a whole track: echo, edge fades and peak normalisation.</summary>
public static class SignalTools
{
    /// <summary>
    /// Adds <paramref name="repeats"/> fading copies of the track, each <paramref name="delaySeconds"/> later.
    /// On a circular track the echoes wrap round, so the music's loop point stays seamless.
    /// </summary>
    public static void Echo(Track track, double delaySeconds, double feedback, int repeats)
    {
        float[] dry = (float[])track.Samples.Clone();
        int delay = AudioFormat.SamplesFor(delaySeconds);
        double gain = 1;
        for (int repeat = 1; repeat <= repeats; repeat++)
        {
            gain *= feedback;
            int offset = repeat * delay;
            for (int i = 0; i < dry.Length; i++)
            {
                track.Add(i + offset, dry[i] * gain);
            }
        }
    }

    /// <summary>Raised-cosine fades at both ends, so a clip starts and stops at true silence.</summary>
    public static void FadeEdges(float[] samples, double fadeInSeconds, double fadeOutSeconds)
    {
        int fadeIn = Math.Min(samples.Length, AudioFormat.SamplesFor(fadeInSeconds));
        int fadeOut = Math.Min(samples.Length, AudioFormat.SamplesFor(fadeOutSeconds));
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)(0.5 * (1 - Math.Cos(Math.PI * i / fadeIn)));
        }
        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)(0.5 * (1 - Math.Cos(Math.PI * i / fadeOut)));
        }
    }

    /// <summary>Scales the samples so the loudest one sits at <paramref name="peakDbfs"/> (e.g. -3).</summary>
    public static void Normalise(float[] samples, double peakDbfs)
    {
        double peak = Peak(samples);
        if (peak == 0)
        {
            return;
        }
        double scale = Math.Pow(10, peakDbfs / 20) / peak;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)(samples[i] * scale);
        }
    }

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (float sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }
        return peak;
    }

    public static double ToDbfs(double amplitude) => 20 * Math.Log10(amplitude);
}
