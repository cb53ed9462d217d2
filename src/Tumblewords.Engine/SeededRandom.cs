namespace Tumblewords.Engine;

/// <summary>The game's random source: a seeded generator, or one seeded from the clock.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public SeededRandom()
        : this(Environment.TickCount)
    {
    }

    public float Range(float min, float max)
    {
        // One draw in [0, 1] inclusive: 2^24 + 1 evenly spaced values.
        var k = random.Next(0, (1 << 24) + 1);
        return min + (max - min) * (k / (float)(1 << 24));
    }

    public int Range(int min, int max)
    {
        var v = random.Next();
        return max <= min ? min : min + (int)((uint)v % (uint)(max - min));
    }
}
