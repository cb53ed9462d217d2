namespace SoundMaker;

/// <summary>
/// A mono sample buffer that voices are mixed into. A circular track wraps writes past its end
/// back to the start, so a note ringing over the loop point of the music lands at its beginning.
/// </summary>
public sealed class Track
{
    public Track(double seconds, bool circular = false)
        : this(AudioFormat.SamplesFor(seconds), circular)
    {
    }

    public Track(int length, bool circular = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Samples = new float[length];
        Circular = circular;
    }

    public float[] Samples { get; }

    public bool Circular { get; }

    public int Length => Samples.Length;

    public void Add(int index, double value)
    {
        if (Circular)
        {
            index %= Length;
            if (index < 0)
            {
                index += Length;
            }
        }
        else if (index < 0 || index >= Length)
        {
            return;
        }
        Samples[index] += (float)value;
    }

    public void Mix(Track other, double gain = 1.0)
    {
        for (int i = 0; i < other.Length; i++)
        {
            Add(i, other.Samples[i] * gain);
        }
    }
}
