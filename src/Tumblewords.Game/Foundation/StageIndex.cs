using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>Stage indices: chapter, '-', level, both plain decimal (2-7).</summary>
public static class StageIndex
{
    public static string Compose(int chapter, int level) =>
        chapter.ToString(CultureInfo.InvariantCulture) + "-" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Splits an index into chapter and level; false unless both are in the game's range.</summary>
    public static bool TryParse(string? index, out int chapter, out int level)
    {
        chapter = 0;
        level = 0;
        var parts = index?.Split('-');
        if (parts is not { Length: 2 }
            || !IsPlainNumber(parts[0]) || !IsPlainNumber(parts[1])
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out chapter)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out level))
        {
            return false;
        }

        return chapter is >= 1 and <= Config.BIG_STAGE_NUM && level is >= 1 and <= Config.SMALL_STAGE_NUM;
    }

    /// <summary>Splits a well-formed index (one the game wrote).</summary>
    public static (int Chapter, int Level) Split(string index)
    {
        var parts = index.Split('-');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The overall level number shown to the player: chapter × 10 + level − 10.</summary>
    public static int LevelNumber(string index)
    {
        var (c, l) = Split(index);
        return c * 10 + l - 10;
    }

    private static bool IsPlainNumber(string s) => s.Length is > 0 and < 6 && s.All(char.IsAsciiDigit) && (s.Length == 1 || s[0] != '0');
}
