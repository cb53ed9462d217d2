using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// The colour palettes the player chooses from, and the one in use. The standard palette is the
/// game's own look, in shades deep enough for its white letters to stand out as large text does
/// (3:1 at least); high contrast puts black on white and white on black; the colour-blind safe
/// one takes its colours from the Okabe–Ito set, which stay apart under protanopia, deuteranopia
/// and tritanopia. Both new palettes also give the magnifier's mark a shape.
/// </summary>
public static class Palettes
{
    public static readonly TilePalette Standard = new(
        "Standard",
        Rest: Rgba.FromHex("#1F9BAE"),
        RestLetter: Rgba.White,
        Selected: new(205 / 255f, 19 / 255f, 224 / 255f, 1),
        SelectedLetter: Rgba.White,
        Marked: Rgba.FromHex("#45A021"),
        MarkedLetter: Rgba.White,
        TileLip: Rgba.FromHex("#17798A"),
        Wrong: Rgba.FromHex("#D63A3F"),
        Badge: Rgba.FromHex("#FFC83D"),
        BadgeText: Rgba.FromHex("#3A2A08"),
        ButtonFace: Rgba.FromHex("#E8641A"),
        ButtonLip: Rgba.FromHex("#B84D14"),
        MarkShape.None);

    public static readonly TilePalette HighContrast = new(
        "High contrast",
        Rest: Rgba.White,
        RestLetter: Rgba.Black,
        Selected: Rgba.Black,
        SelectedLetter: Rgba.White,
        Marked: Rgba.FromHex("#FFD400"),
        MarkedLetter: Rgba.Black,
        TileLip: Rgba.FromHex("#8A90A8"),
        Wrong: Rgba.FromHex("#FF5A5A"),
        Badge: Rgba.White,
        BadgeText: Rgba.Black,
        ButtonFace: Rgba.Black,
        ButtonLip: Rgba.FromHex("#FFD400"),
        MarkShape.Underline);

    public static readonly TilePalette ColorBlindSafe = new(
        "Colour-blind safe",
        Rest: Rgba.FromHex("#56B4E9"),
        RestLetter: Rgba.Black,
        Selected: Rgba.FromHex("#D55E00"),
        SelectedLetter: Rgba.Black,
        Marked: Rgba.FromHex("#F0E442"),
        MarkedLetter: Rgba.Black,
        TileLip: Rgba.FromHex("#2F7BA8"),
        // Reddish purple: under every kind of colour blindness apart from the vermilion of a selection.
        Wrong: Rgba.FromHex("#CC79A7"),
        Badge: Rgba.FromHex("#009E73"),
        BadgeText: Rgba.Black,
        ButtonFace: Rgba.FromHex("#0072B2"),
        ButtonLip: Rgba.FromHex("#004A75"),
        MarkShape.CornerDot);

    /// <summary>In the order the settings offer them; the stored palette number is the index.</summary>
    public static readonly IReadOnlyList<TilePalette> All = [Standard, HighContrast, ColorBlindSafe];
}
