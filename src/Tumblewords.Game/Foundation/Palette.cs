/*
 * Fixed colours for the game's screens, each built once when the class is first used and read-only
 * afterwards. They stay the same whichever tile palette the player picks, since that choice goes
 * through PaletteInUse and swaps only a TilePalette. Some values are repeated as separate literals
 * in Palettes.Standard, so changing one here leaves its twin there as it was.
 */
using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>The game's colours, one visual language for every screen.</summary>
public static class Palette
{
    public static readonly Rgba Background = Rgba.FromHex("#1E2A5A");
    public static readonly Rgba BackgroundGlow = Rgba.FromHex("#2C3D7A");
    public static readonly Rgba Letterbox = Rgba.FromHex("#10173A");
    public static readonly Rgba Panel = Rgba.FromHex("#2A3A78");
    public static readonly Rgba PanelLight = Rgba.FromHex("#3B4E96");
    public static readonly Rgba PanelDark = Rgba.FromHex("#17214A");
    /// <summary>
    /// The fourth hex pair is the opacity: C8 is 200 of 255, about 78%, so what lies beneath still
    /// shows through.
    /// </summary>
    public static readonly Rgba Overlay = Rgba.FromHex("#0A0F2AC8");
    /// <summary>
    /// Same value as the Badge of Palettes.Standard.
    /// </summary>
    public static readonly Rgba Accent = Rgba.FromHex("#FFC83D");
    public static readonly Rgba AccentDark = Rgba.FromHex("#E09A1A");
    public static readonly Rgba Good = Rgba.FromHex("#38831B");
    public static readonly Rgba GoodDark = Rgba.FromHex("#2C6B15");
    public static readonly Rgba Cyan = Rgba.FromHex("#3DC8DD");
    public static readonly Rgba CyanDark = Rgba.FromHex("#2A93A8");
    public static readonly Rgba CyanLight = Rgba.FromHex("#7FE0EE");
    public static readonly Rgba CoinShine = Rgba.FromHex("#FFF1B8");
    public static readonly Rgba Text = Rgba.White;
    public static readonly Rgba TextDim = Rgba.FromHex("#BBC7F1");
    /// <summary>
    /// Black at 40 hex, 64 of 255, so about a quarter opaque.
    /// </summary>
    public static readonly Rgba Shadow = Rgba.FromHex("#00000040");
    /// <summary>
    /// This and ButtonDark match ButtonFace and ButtonLip in Palettes.Standard; alter them together
    /// to keep the two looks alike.
    /// </summary>
    public static readonly Rgba Button = Rgba.FromHex("#E8641A");
    public static readonly Rgba ButtonDark = Rgba.FromHex("#B84D14");

    /// <summary>The darker lip under a board tile.</summary>
    public static readonly Rgba TileLip = Rgba.FromHex("#17798A");

    /// <summary>An empty letter cell of the panel, and the lip under it.</summary>
    public static readonly Rgba Cell = Rgba.FromHex("#4A5FAE");
    public static readonly Rgba CellLip = Rgba.FromHex("#24336E");

    /// <summary>Text on a gold badge.</summary>
    public static readonly Rgba BadgeText = Rgba.FromHex("#3A2A08");
}
