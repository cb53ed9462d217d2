using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>Stage indices: chapter, '-', level, both plain decimal (2-7).</summary>
public static class LevelIndex
{
    public static string Compose(int chapter, int level) =>
        chapter.ToString(CultureInfo.InvariantCulture) + "-" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Splits an index into chapter and level; false unless both are in the stage list's range.</summary>
    public static bool TryParse(string? index, out int chapter, out int level)
    {
        chapter = 0;
        level = 0;

        // Read in place: the play logic asks at every board it is handed.
        var dash = index?.IndexOf('-') ?? -1;
        if (dash < 0 || index!.IndexOf('-', dash + 1) >= 0)
        {
            return false;
        }

        var first = index.AsSpan(0, dash);
        var second = index.AsSpan(dash + 1);
        if (!IsPlainNumber(first) || !IsPlainNumber(second)
            || !int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out chapter)
            || !int.TryParse(second, NumberStyles.None, CultureInfo.InvariantCulture, out level))
        {
            return false;
        }

        return chapter is >= 1 and <= ChapterLoader.MAX_CHAPTERS && level is >= 1 and <= GameNumbers.SMALL_STAGE_NUM;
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

    private static bool IsPlainNumber(ReadOnlySpan<char> s) =>
        s.Length is > 0 and < 6 && !s.ContainsAnyExceptInRange('0', '9') && (s.Length == 1 || s[0] != '0');
}
