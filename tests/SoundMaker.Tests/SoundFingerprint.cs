using System.Numerics;

namespace SoundMaker.Tests;

/// <summary>
/// A coarse fingerprint of a clip: how its energy spreads over third-octave bands in each quarter
/// of its length, as a unit vector. Two clips compare by cosine similarity regardless of loudness,
/// and a swoosh-then-chime differs from a chime alone even where the chimes match.
/// </summary>
public static class SoundFingerprint
{
    private const double LowestHz = 50;
    private const int Bands = 24; // third octaves from 50 Hz up to about 10 kHz
    private const int Segments = 4;

    public static double[] Of(float[] samples, int sampleRate)
    {
        int segmentLength = samples.Length / Segments;
        double[] joined = Enumerable.Range(0, Segments)
            .SelectMany(segment => BandEnergies(samples.AsSpan(segment * segmentLength, segmentLength), sampleRate))
            .ToArray();
        return ToUnitLength(joined);
    }

    public static double Similarity(double[] a, double[] b) => a.Zip(b, (x, y) => x * y).Sum();

    private static double[] ToUnitLength(double[] values)
    {
        double length = Math.Sqrt(values.Sum(value => value * value));
        return values.Select(value => length == 0 ? 0 : value / length).ToArray();
    }

    private static double[] BandEnergies(ReadOnlySpan<float> samples, int sampleRate)
    {
        int size = 1;
        while (size < samples.Length)
        {
            size <<= 1;
        }
        var bins = new Complex[size];
        for (int i = 0; i < samples.Length; i++)
        {
            bins[i] = samples[i];
        }
        Transform(bins);

        var bands = new double[Bands];
        for (int bin = 1; bin < size / 2; bin++)
        {
            double hz = (double)bin * sampleRate / size;
            int band = (int)Math.Floor(3 * Math.Log2(hz / LowestHz));
            if (band >= 0 && band < Bands)
            {
                bands[band] += bins[bin].Magnitude * bins[bin].Magnitude;
            }
        }
        return bands;
    }

    /// <summary>In-place iterative radix-2 FFT; the length must be a power of two.</summary>
    private static void Transform(Complex[] data)
    {
        int n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }
            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            Complex step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int start = 0; start < n; start += length)
            {
                Complex twiddle = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    Complex even = data[start + k];
                    Complex odd = data[start + k + length / 2] * twiddle;
                    data[start + k] = even + odd;
                    data[start + k + length / 2] = even - odd;
                    twiddle *= step;
                }
            }
        }
    }
}
