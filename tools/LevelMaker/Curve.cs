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
    public const double StartWords = 6.0;
    public const double BandWords = 6.4;

    /// <summary>
    /// The difficulty (points per 100 plays, the report's measure) of chapter 4 and of the band. Levels
    /// that fit the screen play from about 2 to 7 by it, over a thousand layouts; the harder ones have
    /// a narrower board or longer short words (<see cref="Composer"/>'s later shapes).
    /// </summary>
    public const double StartDifficulty = 3.4;
    public const double BandDifficulty = 5.4;

    /// <summary>A level's share of its chapter's difficulty, slot by slot; the fourth and eighth are breathers.</summary>
    private static readonly double[] Slot = [0.75, 0.85, 0.95, 0.8, 1.0, 1.05, 1.15, 0.9, 1.2, 1.35];

    /// <summary>
    /// The shape of level (<see cref="Composer.Draw"/>'s order) of candidate <paramref name="k"/> of a
    /// level: more of them the harder shapes (a narrower board, longer short words) as the chapters
    /// rise to the band, one in eight at chapter 4 and five in eight from the band on.
    /// </summary>
    public static int Shape(int chapter, int k)
    {
        var hard = 1 + (int)Math.Round(4.0 * Math.Clamp(chapter - 4, 0, BandChapter - 4) / (BandChapter - 4));
        return k < hard ? (k % 2 == 0 ? 2 : 3) : (k % 2 == 0 ? 0 : 1);
    }

    /// <summary>The word counts of a chapter's ten levels, rising through the chapter.</summary>
    public static int[] WordCounts(int chapter)
    {
        var total = (int)Math.Round(10 * (chapter <= BandChapter
            ? StartWords + ((BandWords - StartWords) * (chapter - 3) / (BandChapter - 3))
            : BandWords - 0.2 + (0.1 * (chapter % 4))));
        var counts = new int[10];
        for (var i = 0; i < 10; i++)
        {
            counts[i] = (total / 10) + (i >= 10 - (total % 10) ? 1 : 0);
        }

        return counts;
    }

    /// <summary>
    /// The difficulty the chapter's levels aim at, slot by slot: rising from chapter 4 to the band,
    /// then held, each fourth chapter a gentler one.
    /// </summary>
    public static double[] Targets(int chapter)
    {
        var mean = chapter <= BandChapter
            ? StartDifficulty + ((BandDifficulty - StartDifficulty) * (chapter - 4) / (BandChapter - 4))
            : BandDifficulty * (0.9 + (0.05 * (chapter % 4)));
        return [.. Slot.Select(s => s * mean)];
    }
}
