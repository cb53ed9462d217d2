using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// Where the board's cells sit on the screen, and a few small helpers of the stage flow and the
/// panel. The values are class-wide: only one board exists at a time, and each new stage
/// generator sets them up again for its level.
/// </summary>
public static class StageUtils
{
    public const string NOT_INITIALISED = "在使用之前，请先初始化该 Utils";

    /// <summary>Margin kept free on each side of a full board: screen width / 12.</summary>
    public static float marginRight { get => Geometry.MarginRight; set => Geometry.MarginRight = value; }

    /// <summary>Side of one cell, the distance between neighbouring tile centres.</summary>
    public static float letterWidth { get => Geometry.LetterWidth; set => Geometry.LetterWidth = value; }

    /// <summary>Gap between the bottom band and the first row, in pixels.</summary>
    public static float marginBottom { get => Geometry.MarginBottom; set => Geometry.MarginBottom = value; }

    /// <summary>The column count the cell size was computed for.</summary>
    public static int realColumn { get => Geometry.RealColumn; set => Geometry.RealColumn = value; }

    /// <summary>Horizontal shift of every tile, centring a board narrower than <see cref="realColumn"/>.</summary>
    public static float deltaX { get => Geometry.DeltaX; set => Geometry.DeltaX = value; }

    /// <summary>The board object's horizontal world scale (reference units to pixels).</summary>
    public static float SCALE { get => Geometry.Scale; set => Geometry.Scale = value; }

    private static BoardGeometry Geometry => BoardThread.Geometry;

    public static void InitInStage(int columnNum, float scale, float screenWidth)
    {
        realColumn = columnNum;
        marginBottom = 20;
        marginRight = screenWidth / 12f;
        letterWidth = (screenWidth - 2 * marginRight) / columnNum;
        deltaX = 0;
        SCALE = scale;
    }

    /// <summary>Shifts the board by half a cell per column it lacks (or, when negative, has in excess).</summary>
    public static void SetDeltaX(int deltaNum) => deltaX = letterWidth * deltaNum * 0.5f;

    public static int GetRealColumn() => realColumn;

    public static float GetLetterWidth() =>
        letterWidth != 0 ? letterWidth : throw new InvalidOperationException(NOT_INITIALISED);

    /// <summary>The screen position of the centre of cell (px, py); (0, 0) before any set-up.</summary>
    public static Vec2 CoordinateConvert(int px, int py)
    {
        var w = letterWidth;
        var x = deltaX + w * (px - 1) + marginRight + w / 2;
        var y = w * (py - 1) + w / 2 + marginBottom + SCALE * Config.BOTTOM_HEIGHT;
        return new Vec2(x, y);
    }

    public static Vec2 CoordinateConvert(GridPosition p) => CoordinateConvert(p.X, p.Y);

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

    public static float GetBottomHeight(IDevice device) => Config.BOTTOM_HEIGHT_FACTOR * device.ScreenHeight;

    /// <summary>Resizes a rectangle so that its pivot point stays where it is.</summary>
    public static void SetRectTransformSize(Node rect, Vec2 newSize)
    {
        var d = newSize - rect.Size;
        var min = rect.OffsetMin - new Vec2(d.X * rect.Pivot.X, d.Y * rect.Pivot.Y);
        var max = rect.OffsetMax + new Vec2(d.X * (1 - rect.Pivot.X), d.Y * (1 - rect.Pivot.Y));
        rect.OffsetMin = min;
        rect.OffsetMax = max;
    }

    /// <summary>Back to the state before any set-up (tests start from it): a fresh shared geometry and column pool.</summary>
    internal static void Reset() => BoardThread.Reset();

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
