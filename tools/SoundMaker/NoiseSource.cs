namespace SoundMaker;

/// <summary>
/// White noise from a fixed seed (xorshift32), so every run of the tool writes byte-identical files.
/// </summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>The next sample, uniform in [-1, 1).</summary>
    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 2147483648.0 - 1.0;
    }
}
