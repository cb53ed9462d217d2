using Tumblewords.Cli;

namespace LevelMaker;

/// <summary>
/// The difficulty curve: chapters grow in words and in the report's difficulty up to
/// <see cref="BandChapter"/>, then hold a band; within a chapter the levels rise from the first to
/// the tenth, with a gentler level (a breather) at the fourth and the eighth.
/// </summary>
public static class Curve
{
    public const int BandChapter = ShippedLevelRules.BAND_CHAPTER;

    /// <summary>
    /// Words a level on average where the curve starts. Seven words of four letters stand in
    /// columns that often reach the panel: the check drops most such levels, so they come slowly.
    /// </summary>
    public const double StartWords = 6.2;
    public const double BandWords = 6.6;

    /// <summary>The band's difficulty: points per 100 plays (the report's measure).</summary>
    public const double BandDifficulty = 7;

    /// <summary>A level's share of its chapter's difficulty, slot by slot; the fourth and eighth are breathers.</summary>
    private static readonly double[] Slot = [0.75, 0.85, 0.95, 0.8, 1.0, 1.05, 1.15, 0.9, 1.2, 1.35];

    /// <summary>The word counts of a chapter's ten levels, rising through the chapter.</summary>
    public static int[] WordCounts(int chapter)
    {
        var total = (int)Math.Round(10 * (chapter <= BandChapter
            ? StartWords + ((BandWords - StartWords) * (chapter - 3) / (BandChapter - 3))
            : BandWords - 0.3 + (0.1 * (chapter % 4))));
        var counts = new int[10];
        for (var i = 0; i < 10; i++)
        {
            counts[i] = (total / 10) + (i >= 10 - (total % 10) ? 1 : 0);
        }

        return counts;
    }

    /// <summary>The difficulty the chapter's levels aim at, slot by slot, from the chapter before the curve's start.</summary>
    public static double[] Targets(int chapter, double startDifficulty)
    {
        var mean = chapter <= BandChapter
            ? startDifficulty + ((BandDifficulty - startDifficulty) * (chapter - 3) / (BandChapter - 3))
            : BandDifficulty * (0.9 + (0.05 * (chapter % 4)));
        return [.. Slot.Select(s => s * mean)];
    }
}
