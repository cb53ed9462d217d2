using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// A few small helpers of the stage flow and the panel; where the board's cells sit is the scene's
/// <see cref="BoardGeometry"/>.
/// </summary>
public static class StageUtils
{
    public const string NOT_INITIALISED = "在使用之前，请先初始化该 Utils";

    /// <summary>The stage index chapter-level; note the level comes first among the arguments.</summary>
    public static string ComposeStageIndex(int smallStageIndex, int bigStageIndex) =>
        bigStageIndex.ToString(CultureInfo.InvariantCulture) + "-" + smallStageIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>A shortest word, drawn at random among the words of that length; null for an empty list.</summary>
    public static string? FindMinLengthWord(List<string> contents, IRandomSource random)
    {
        if (contents.Count == 0)
        {
            return null;
        }

        return PickByLength(contents, shorter: true, random);
    }

    /// <summary>A longest word, drawn at random among the words of that length; the list must not be empty.</summary>
    public static string FindMaxLengthWord(List<string> contents, IRandomSource random) => PickByLength(contents, shorter: false, random);

    public static float GetBottomHeight(IDevice device) => GameNumbers.BOTTOM_HEIGHT_FACTOR * device.ScreenHeight;

    /// <summary>Resizes a rectangle so that its pivot point stays where it is.</summary>
    public static void SetRectTransformSize(Node rect, Vec2 newSize)
    {
        var d = newSize - rect.Size;
        var min = rect.OffsetMin - new Vec2(d.X * rect.Pivot.X, d.Y * rect.Pivot.Y);
        var max = rect.OffsetMax + new Vec2(d.X * (1 - rect.Pivot.X), d.Y * (1 - rect.Pivot.Y));
        rect.OffsetMin = min;
        rect.OffsetMax = max;
    }

    /// <summary>Draws one of the words of the shortest (or longest) length, counted in list order.</summary>
    private static string PickByLength(List<string> contents, bool shorter, IRandomSource random)
    {
        var best = shorter ? int.MaxValue : 0;
        var candidates = 0;
        foreach (var word in contents)
        {
            if (shorter ? word.Length < best : word.Length > best)
            {
                best = word.Length;
                candidates = 1;
            }
            else if (word.Length == best)
            {
                candidates++;
            }
        }

        var pick = random.Range(0, candidates);
        foreach (var word in contents)
        {
            if (word.Length != best)
            {
                continue;
            }

            if (pick == 0)
            {
                return word;
            }

            pick--;
        }

        throw new ArgumentException("there is no word to pick from", nameof(contents));
    }
}
