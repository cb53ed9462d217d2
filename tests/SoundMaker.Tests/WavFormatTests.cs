/*
 * Checks the WAV writer and reader against each other and against fixed byte offsets. Each file is
 * written to a memory stream, then either inspected byte by byte, read back into a clip, or
 * damaged and offered to the reader. The byte-level test matters because a round trip alone would
 * not notice a mistake that the writer and reader share.
 */
using System.Buffers.Binary;
using System.Text;

namespace SoundMaker.Tests;

public class WavFormatTests
{
    [Fact]
    public void HeaderDescribesMono16BitPcmWithMatchingSizes()
    {
        var stream = new MemoryStream();
        // Five samples of two bytes make 10 data bytes, so the file is 54 bytes long and its RIFF
        // size field holds 46.
        WavWriter.Write(stream, [0f, 0.5f, -0.5f, 1f, -1f], sampleRate: 22050);
        byte[] bytes = stream.ToArray();

        Assert.Equal(44 + 5 * 2, bytes.Length);
        Assert.Equal("RIFF", Ascii(bytes, 0));
        Assert.Equal(bytes.Length - 8, Int32At(bytes, 4));
        Assert.Equal("WAVE", Ascii(bytes, 8));
        Assert.Equal("fmt ", Ascii(bytes, 12));
        Assert.Equal(16, Int32At(bytes, 16));
        Assert.Equal(1, Int16At(bytes, 20)); // integer PCM
        Assert.Equal(1, Int16At(bytes, 22)); // channels
        Assert.Equal(22050, Int32At(bytes, 24));
        Assert.Equal(22050 * 2, Int32At(bytes, 28)); // byte rate
        Assert.Equal(2, Int16At(bytes, 32)); // block align
        Assert.Equal(16, Int16At(bytes, 34));
        Assert.Equal("data", Ascii(bytes, 36));
        Assert.Equal(5 * 2, Int32At(bytes, 40));
        Assert.Equal(short.MaxValue, Int16At(bytes, 44 + 3 * 2));
        // Full scale is symmetric: -1 becomes -32767, not short.MinValue.
        Assert.Equal(-short.MaxValue, Int16At(bytes, 44 + 4 * 2));
    }

    /// <summary>
    /// Covers an empty clip, values near both ends of the range, and 1e-5, which is about a third
    /// of one 16-bit step and so is lost to rounding.
    /// </summary>
    public static TheoryData<float[], int> RoundTripCases => new()
    {
        { [], 22050 },
        { [0f, 0.25f, -0.25f, 0.999f, -0.999f, 1e-5f], 22050 },
        { Enumerable.Range(0, 1000).Select(i => (float)Math.Sin(i * 0.1)).ToArray(), 44100 },
    };

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void WrittenFileReadsBackWithSameFormatAndSamples(float[] samples, int sampleRate)
    {
        var stream = new MemoryStream();
        WavWriter.Write(stream, samples, sampleRate);
        stream.Position = 0;

        WavClip clip = WavReader.Read(stream);

        Assert.Equal(1, clip.Channels);
        Assert.Equal(16, clip.BitsPerSample);
        Assert.Equal(sampleRate, clip.SampleRate);
        Assert.Equal(samples.Length, clip.Samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            // Rounding to the nearest step costs up to 0.5/32767, and 0.6 leaves room for float
            // error. A reader that divided by 32768 would fail here: 0.999 is stored as 32734 and
            // would come back more than a whole step too low.
            Assert.InRange(clip.Samples[i] - samples[i], -0.6f / short.MaxValue, 0.6f / short.MaxValue);
        }
    }

    /// <summary>
    /// Half scale is 16383.5 before rounding, so the 16384 rows also show that the conversion
    /// rounds and does not truncate.
    /// </summary>
    [Theory]
    [InlineData(1.5f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(0f, 0)]
    public void SamplesBeyondFullScaleSaturateInsteadOfWrapping(float sample, short expected)
    {
        Assert.Equal(expected, WavWriter.ToPcm16(sample));
    }

    [Theory]
    [InlineData(0, "RIFX")] // wrong container
    [InlineData(8, "AVI ")] // not a WAVE
    [InlineData(4, "\u0001\0\0\0")] // RIFF size disagrees with the stream length
    public void ReaderRejectsADamagedHeader(int offset, string replacement)
    {
        var stream = new MemoryStream();
        WavWriter.Write(stream, [0.1f, 0.2f]);
        byte[] bytes = stream.ToArray();
        // Latin-1 turns each character into one byte, so the last row writes a little-endian 1
        // over the correct size, which is 40 for two samples.
        Encoding.Latin1.GetBytes(replacement).CopyTo(bytes, offset);

        Assert.Throws<InvalidDataException>(() => WavReader.Read(new MemoryStream(bytes)));
    }

    private static string Ascii(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static int Int32At(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));

    private static short Int16At(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));
}
