using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>How the magnifier's mark shows besides its colour.</summary>
public enum MarkShape
{
    None,
    Underline,
    CornerDot,
}

/// <summary>
/// One colour palette of the play screen: a tile's face and letter in its three states (at rest,
/// selected, marked by the magnifier), the tile's lip, the face of a wrong word's tiles, the
/// found-word badge and the buttons. Lettered tiles off the board (the title, the celebration)
/// take the tile at rest and the badge in turn.
/// </summary>
public sealed record TilePalette(
    string Name,
    Rgba Rest,
    Rgba RestLetter,
    Rgba Selected,
    Rgba SelectedLetter,
    Rgba Marked,
    Rgba MarkedLetter,
    Rgba TileLip,
    Rgba Wrong,
    Rgba Badge,
    Rgba BadgeText,
    Rgba ButtonFace,
    Rgba ButtonLip,
    MarkShape Mark);
