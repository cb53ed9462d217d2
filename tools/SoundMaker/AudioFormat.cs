namespace SoundMaker;

/// <summary>The one format every clip of the game uses: 16-bit PCM, mono.</summary>
public static class AudioFormat
{
    public const int SampleRate = 22050;
    public const short Channels = 1;
    public const short BitsPerSample = 16;

    public static int SamplesFor(double seconds) => (int)Math.Round(seconds * SampleRate);
}
