/*
 * Decodes a RIFF/WAVE stream into a WavClip. Read checks the outer header, then walks the chunks
 * in file order until it meets the data chunk, whose samples it returns at once, so anything after
 * that is not read. The fmt chunk must come first because its fields describe the data. Malformed
 * input raises InvalidDataException, or EndOfStreamException if the stream runs out before a data
 * chunk.
 */
using System.Text;

namespace SoundMaker;

/// <summary>Reads back the files <see cref="WavWriter"/> makes (16-bit PCM, mono), skipping chunks it does not need.</summary>
public static class WavReader
{
    public static WavClip ReadFile(string path)
    {
        using var file = File.OpenRead(path);
        return Read(file);
    }

    public static WavClip Read(Stream input)
    {
        using var reader = new BinaryReader(input, Encoding.ASCII, leaveOpen: true);
        Expect(reader, "RIFF");
        int riffSize = reader.ReadInt32();
        Expect(reader, "WAVE");
        // The RIFF size leaves out its own field and the tag before it, 8 bytes in all. Length is
        // available only on seekable streams, so others skip this check.
        if (input.CanSeek && riffSize != input.Length - 8)
        {
            throw new InvalidDataException($"RIFF size {riffSize} does not match a stream of {input.Length} bytes.");
        }

        short channels = 0, bits = 0;
        int sampleRate = 0;
        bool sawFormat = false;
        while (true)
        {
            string chunkId = Encoding.ASCII.GetString(reader.ReadBytes(4));
            int chunkSize = reader.ReadInt32();
            if (chunkId == "fmt ")
            {
                short formatTag = reader.ReadInt16();
                channels = reader.ReadInt16();
                sampleRate = reader.ReadInt32();
                int byteRate = reader.ReadInt32();
                short blockAlign = reader.ReadInt16();
                bits = reader.ReadInt16();
                // The fields above take 16 bytes; a longer chunk, say 18, has its last 2 skipped
                // here.
                reader.ReadBytes(chunkSize - 16);
                if (formatTag != 1 || bits != 16 || blockAlign != channels * 2 || byteRate != sampleRate * blockAlign)
                {
                    throw new InvalidDataException("Only consistent 16-bit integer PCM is supported.");
                }
                sawFormat = true;
            }
            else if (chunkId == "data")
            {
                if (!sawFormat)
                {
                    throw new InvalidDataException("The data chunk comes before the fmt chunk.");
                }
                return new WavClip(channels, sampleRate, bits, ReadSamples(reader, chunkSize));
            }
            else
            {
                // Chunks are padded to an even length that their size field doesn't count, so a
                // 5-byte chunk takes 6 bytes.
                reader.ReadBytes(chunkSize + (chunkSize & 1));
            }
        }
    }

    private static float[] ReadSamples(BinaryReader reader, int dataBytes)
    {
        var samples = new float[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            // Divides by the same 32767 that ToPcm16 multiplies by, so full scale reads back as
            // exactly 1.
            samples[i] = reader.ReadInt16() / (float)short.MaxValue;
        }
        return samples;
    }

    private static void Expect(BinaryReader reader, string tag)
    {
        string found = Encoding.ASCII.GetString(reader.ReadBytes(4));
        if (found != tag)
        {
            throw new InvalidDataException($"Expected '{tag}' but found '{found}'.");
        }
    }
}
