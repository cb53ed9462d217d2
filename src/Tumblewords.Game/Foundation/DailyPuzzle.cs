using System.Globalization;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The puzzle of one calendar day: a shipped level and the seed its board is laid with, both from
/// the date alone, so every player sees the same board on the same day. Days walk through a pool
/// of levels fixed once: the chapters from <see cref="FIRST_CHAPTER"/> to <see cref="LAST_CHAPTER"/>,
/// the ones that shipped when the daily puzzle began. Chapters added later stay out of it, so a
/// past day's board never changes; widening the pool means a new pool from a later start date on.
/// </summary>
public sealed record DailyPuzzle(DateOnly Day, int Chapter, int Level, int Seed)
{
    /// <summary>The first three chapters are everybody's first levels; the daily comes from beyond them.</summary>
    public const int FIRST_CHAPTER = 4;

    public const int LAST_CHAPTER = 183;

    /// <summary>Day 0 of the walk through the pool.</summary>
    public static readonly DateOnly Epoch = new(2027, 1, 1);

    /// <summary>Prime to the pool's 1800 levels, so 1800 days in a row never meet a level twice.</summary>
    private const int STRIDE = 1037;

    private const int OFFSET = 421;

    /// <summary>yyyyMMdd, the form the game stores days in.</summary>
    public int DateNumber => DateNumbers.DateNumber(Day.ToDateTime(TimeOnly.MinValue));

    public string LevelIndex => Foundation.LevelIndex.Compose(Chapter, Level);

    /// <summary>The day written for people, as the result line gives it (2027-01-02).</summary>
    public string DayText => Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The puzzle of <paramref name="day"/> when <paramref name="shipped"/> chapters ship. A build
    /// with fewer than the pool's chapters (a developer's) walks the chapters it has beyond the
    /// first three, or all of them when it has no more; its boards then differ from a full build's.
    /// </summary>
    public static DailyPuzzle For(DateOnly day, int shipped)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shipped, 1);
        var (first, last) = shipped >= LAST_CHAPTER ? (FIRST_CHAPTER, LAST_CHAPTER)
            : shipped >= FIRST_CHAPTER ? (FIRST_CHAPTER, shipped)
            : (1, shipped);
        long levels = (last - first + 1) * GameNumbers.SMALL_STAGE_NUM;
        long days = day.DayNumber - Epoch.DayNumber;
        var slot = (int)Modulo(days * STRIDE + OFFSET, levels);
        var date = DateNumbers.DateNumber(day.ToDateTime(TimeOnly.MinValue));
        return new DailyPuzzle(day, first + slot / GameNumbers.SMALL_STAGE_NUM, slot % GameNumbers.SMALL_STAGE_NUM + 1, Mix(date));
    }

    private static long Modulo(long value, long m) => ((value % m) + m) % m;

    /// <summary>A fixed scramble of the date into a non-negative seed (the runtime's string hashes change from run to run).</summary>
    private static int Mix(int date)
    {
        unchecked
        {
            var x = (uint)date * 0x9E3779B1u;
            x ^= x >> 16;
            x *= 0x85EBCA6Bu;
            x ^= x >> 13;
            x *= 0xC2B2AE35u;
            x ^= x >> 16;
            return (int)(x & 0x7FFFFFFF);
        }
    }
}
