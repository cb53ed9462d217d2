using Tumblewords.Engine;

namespace Tumblewords.Game.Tests;

/// <summary>
/// Draws the same fraction of every range: 0 gives each lower bound, 1 each upper bound (for an
/// int range, the highest value in it). Makes timings that hang on random draws exact.
/// </summary>
public sealed class FractionRandom(double fraction) : IRandomSource
{
    public int Draws { get; private set; }

    public float Range(float min, float max)
    {
        Draws++;
        return (float)(min + (max - min) * fraction);
    }

    public int Range(int min, int max)
    {
        Draws++;
        return max <= min ? min : min + Math.Min((int)Math.Floor((max - min) * fraction), max - min - 1);
    }
}
