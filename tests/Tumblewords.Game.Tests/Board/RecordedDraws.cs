using System.Globalization;
using Tumblewords.Engine;

namespace Tumblewords.Game.Tests.Board;

/// <summary>
/// Draws from a short list of fractions, taken in turn and again from the start when it runs out
/// (a fraction f of [min, max) gives min + ⌊f × (max − min)⌋), and writes down every value drawn
/// as `board --draws` replays it.
/// </summary>
public sealed class RecordedDraws(IReadOnlyList<double> fractions) : IRandomSource
{
    private readonly List<string> drawn = [];
    private int next;

    public int Count => drawn.Count;

    /// <summary>The values drawn from <paramref name="from"/> on, separated by commas.</summary>
    public string Text(int from = 0) => string.Join(',', drawn.Skip(from));

    public float Range(float min, float max)
    {
        var v = (float)(min + (max - min) * Fraction());
        drawn.Add(v.ToString(CultureInfo.InvariantCulture));
        return v;
    }

    public int Range(int min, int max)
    {
        var v = max <= min ? min : min + Math.Min((int)Math.Floor((max - min) * Fraction()), max - min - 1);
        drawn.Add(v.ToString(CultureInfo.InvariantCulture));
        return v;
    }

    private double Fraction() => fractions.Count == 0 ? 0 : fractions[next++ % fractions.Count];
}
