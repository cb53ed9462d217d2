/*
 * Splits the placements by direction: each of the five named values passes exactly one test, and
 * an undefined number passes neither.
 */
namespace Tumblewords.Game.Foundation;

/// <summary>Which way a placement's tiles run.</summary>
public static class WordPlacements
{
    public static bool IsHorizontal(this WordPlacement placement) =>
        placement is WordPlacement.InsideHorizontal or WordPlacement.HorizontalFrame;

    public static bool IsVertical(this WordPlacement placement) =>
        placement is WordPlacement.InsideVertical or WordPlacement.VerticalFrame or WordPlacement.OutsideVertical;
}
