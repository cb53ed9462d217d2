namespace Tumblewords.Engine;

/// <summary>
/// Random numbers. Every draw consumes exactly one value, whatever its range, so a recorded
/// sequence of draws replays a board exactly.
/// </summary>
public interface IRandomSource
{
    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>An int in [min, max); an empty range gives min.</summary>
    int Range(int min, int max);
}
