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
/// selected, marked by the magnifier), the tile's lip, the found-word badge and the buttons.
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
    Rgba Badge,
    Rgba BadgeText,
    Rgba ButtonFace,
    Rgba ButtonLip,
    MarkShape Mark);
