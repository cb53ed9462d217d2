namespace Tumblewords.Game.Foundation;

/// <summary>How a word is laid on the board. The numbers are the ones saved boards and the board tool's lines carry.</summary>
public enum WordPlacement
{
    /// <summary>Horizontal word inside the frame, over the frame row.</summary>
    InsideHorizontal = 0,

    /// <summary>Vertical word inside the frame, in a column of its own.</summary>
    InsideVertical = 1,

    /// <summary>The level's longest word along the bottom row from column 1.</summary>
    HorizontalFrame = 2,

    /// <summary>First tile in the frame row, the rest above its column's other tiles.</summary>
    VerticalFrame = 3,

    /// <summary>Vertical word under the frame row, at the bottom of its column.</summary>
    OutsideVertical = 4,
}
