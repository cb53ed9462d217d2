namespace SoundMaker;

/// <summary>A decoded WAV file: its format fields and its samples scaled back to [-1, 1].</summary>
public sealed record WavClip(short Channels, int SampleRate, short BitsPerSample, float[] Samples)
{
    public double DurationSeconds => (double)Samples.Length / SampleRate;
}
