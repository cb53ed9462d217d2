namespace Tumblewords.Game.Foundation;

/// <summary>The board generator's vocabulary: how a word is laid.</summary>
public static class Const
{
    public static class Orientation
    {
        /// <summary>Horizontal word inside the frame, over the frame row.</summary>
        public const int IN_HORIZONTAL_FRAME = 0;

        /// <summary>Vertical word inside the frame, in a column of its own.</summary>
        public const int IN_VERTICAL_FRAME = 1;

        /// <summary>The level's longest word along the bottom row from column 1.</summary>
        public const int HORIZONTAL_FRAME = 2;

        /// <summary>First tile in the frame row, the rest above its column's other tiles.</summary>
        public const int VERTICAL_FRAME = 3;

        /// <summary>Vertical word under the frame row, at the bottom of its column.</summary>
        public const int OUT_VERTICAL = 4;

        public static bool IsHorizontal(int orientation) =>
            orientation is IN_HORIZONTAL_FRAME or HORIZONTAL_FRAME;
    }
}
