using System.Buffers.Binary;

namespace Tumblewords.Engine.Raylib;

/// <summary>
/// Whether a font file can be handed to the font loader, which trusts it: a file cut short or with a
/// damaged table makes it read past its end and crash the process. The table directory, every
/// table's place in the file and every table's checksum are checked.
/// </summary>
public static class FontFileCheck
{
    private const uint TRUETYPE = 0x00010000;
    private const uint TRUE_TAG = 0x74727565; // 'true', older Apple fonts
    private const int HEADER = 12;
    private const int RECORD = 16;

    /// <summary>Where the whole-file adjustment sits in the head table, left out of its checksum.</summary>
    private const int HEAD_ADJUSTMENT = 8;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "loca", "glyf", "maxp"];

    /// <summary>The problem in a few words, or null when the font can be loaded.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length == 0)
        {
            return "is empty";
        }

        if (file.Length < HEADER || BinaryPrimitives.ReadUInt32BigEndian(file) is not (TRUETYPE or TRUE_TAG))
        {
            return "is not a TrueType font";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (file.Length < HEADER + tables * RECORD)
        {
            return "is cut short";
        }

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = file.Slice(HEADER + i * RECORD, RECORD);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)file.Length)
            {
                return "is cut short";
            }

            if (Sum(file.Slice((int)offset, (int)length), tag == "head") != checksum)
            {
                return $"is damaged (its {tag.Trim()} table)";
            }

            found.Add(tag);
        }

        var missing = Required.Where(t => !found.Contains(t)).ToList();
        return missing.Count > 0 ? $"is damaged (no {string.Join(", ", missing)} table)" : null;
    }

    /// <summary>The table's checksum: its big-endian 32-bit words added, the last one padded with zeros.</summary>
    private static uint Sum(ReadOnlySpan<byte> table, bool head)
    {
        uint sum = 0;
        Span<byte> word = stackalloc byte[4];
        for (var at = 0; at < table.Length; at += 4)
        {
            word.Clear();
            table.Slice(at, Math.Min(4, table.Length - at)).CopyTo(word);
            if (!(head && at == HEAD_ADJUSTMENT))
            {
                sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(word));
            }
        }

        return sum;
    }
}
