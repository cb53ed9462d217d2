using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// Where the board's cells sit on the screen. One per scene, in its services: each board view
/// sets it up again for its level (the level tools make one per layout).
/// </summary>
public sealed class BoardGeometry
{
    /// <summary>"Initialise the utils before using them": the cell size was read before the set-up.</summary>
    public const string NOT_SET_UP = "在使用之前，请先初始化该 Utils";

    /// <summary>Margin kept free on each side of a full board: screen width / 12.</summary>
    public float MarginRight { get; set; }

    /// <summary>Side of one cell, the distance between neighbouring tile centres.</summary>
    public float LetterWidth { get; set; }

    /// <summary>Gap between the bottom band and the first row, in pixels.</summary>
    public float MarginBottom { get; set; }

    /// <summary>The column count the cell size was computed for.</summary>
    public int RealColumn { get; set; }

    /// <summary>Horizontal shift of every tile, centring a board narrower than <see cref="RealColumn"/>.</summary>
    public float DeltaX { get; set; }

    /// <summary>The board object's horizontal world scale (reference units to pixels).</summary>
    public float Scale { get; set; }

    public void InitInStage(int columnNum, float scale, float screenWidth)
    {
        RealColumn = columnNum;
        MarginBottom = 20;
        MarginRight = screenWidth / 12f;
        LetterWidth = (screenWidth - 2 * MarginRight) / columnNum;
        DeltaX = 0;
        Scale = scale;
    }

    /// <summary>Shifts the board by half a cell per column it lacks (or, when negative, has in excess).</summary>
    public void SetDeltaX(int deltaNum) => DeltaX = LetterWidth * deltaNum * 0.5f;

    public int GetRealColumn() => RealColumn;

    public float GetLetterWidth() =>
        LetterWidth != 0 ? LetterWidth : throw new InvalidOperationException(NOT_SET_UP);

    /// <summary>The screen position of the centre of cell (px, py); (0, 0) before any set-up.</summary>
    public Vec2 CoordinateConvert(int px, int py)
    {
        var w = LetterWidth;
        var x = DeltaX + w * (px - 1) + MarginRight + w / 2;
        var y = w * (py - 1) + w / 2 + MarginBottom + Scale * GameNumbers.BOTTOM_HEIGHT;
        return new Vec2(x, y);
    }

    public Vec2 CoordinateConvert(GridPosition p) => CoordinateConvert(p.X, p.Y);
}
