/*
 * Writes a fixed 44-byte header followed by the samples, using BinaryWriter's little-endian order.
 * Both sizes are worked out from the sample count beforehand, so the stream needn't be seekable,
 * and it stays open for the caller.
 */
using System.Text;

namespace SoundMaker;

/// <summary>Writes mono 16-bit PCM RIFF/WAVE files; samples are floats in [-1, 1].</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;

    public static void WriteFile(string path, ReadOnlySpan<float> samples, int sampleRate = AudioFormat.SampleRate)
    {
        using var file = File.Create(path);
        Write(file, samples, sampleRate);
    }

    public static void Write(Stream output, ReadOnlySpan<float> samples, int sampleRate = AudioFormat.SampleRate)
    {
        int blockAlign = AudioFormat.Channels * AudioFormat.BitsPerSample / 8;
        int dataBytes = samples.Length * blockAlign;

        using var writer = new BinaryWriter(output, Encoding.ASCII, leaveOpen: true);
        // The u8 literals go out as bare bytes; writing a string would put a length prefix before
        // the tag.
        writer.Write("RIFF"u8);
        // For 100 samples this is 36 + 200 = 236.
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);

        writer.Write("fmt "u8);
        writer.Write(16);
        // The argument's type sets the field width, so an int here would shift the rest of the
        // header.
        writer.Write((short)1); // integer PCM
        writer.Write(AudioFormat.Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write(AudioFormat.BitsPerSample);

        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in samples)
        {
            writer.Write(ToPcm16(sample));
        }
    }

    /// <summary>Rounds to the nearest step and saturates, so an over-loud sample clips instead of wrapping around.</summary>
    public static short ToPcm16(float sample)
    {
        double scaled = Math.Round(sample * short.MaxValue);
        // The range is symmetric: 1.5 gives 32767 and -1.5 gives -32767, never -32768.
        return (short)Math.Clamp(scaled, -short.MaxValue, short.MaxValue);
    }
}
