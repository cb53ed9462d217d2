using System.Globalization;

namespace Tumblewords.Engine;

/// <summary>
/// Replays a given sequence of draws, one value per draw in draw order. An int draw takes an
/// integer within its range (an empty range takes its lower bound); a script that runs out or
/// gives a value outside the range is an error.
/// </summary>
public sealed class ScriptedRandom(IEnumerable<double> values) : IRandomSource
{
    private readonly Queue<double> values = new(values);

    public int Remaining => values.Count;
    public int Used { get; private set; }

    public static ScriptedRandom Parse(string commaSeparated) =>
        new(commaSeparated.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(s => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture)));

    public float Range(float min, float max)
    {
        var v = Next($"a float in [{min}, {max}]");
        if (v < min || v > max)
        {
            throw new ScriptedRandomException($"draw {Used}: {v} is not in [{min}, {max}]");
        }

        return (float)v;
    }

    public int Range(int min, int max)
    {
        var v = Next($"an int in [{min}, {max})");
        var valid = v == Math.Floor(v) && (max <= min ? v == min : v >= min && v < max);
        if (!valid)
        {
            var range = max <= min ? $"the empty range [{min}, {max}), which gives {min}" : $"[{min}, {max})";
            throw new ScriptedRandomException($"draw {Used}: {v} is not an integer in {range}");
        }

        return (int)v;
    }

    private double Next(string wanted)
    {
        if (values.Count == 0)
        {
            throw new ScriptedRandomException($"draw {Used + 1}: the script ran out (wanted {wanted})");
        }

        Used++;
        return values.Dequeue();
    }
}
