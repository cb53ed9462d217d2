namespace Tumblewords.Game.Foundation;

public static partial class Storage
{
    /// <summary>The player's motion setting: 1 for reduced, 0 (the default) for full.</summary>
    public static bool IsReducedMotion() => Store.GetInt(Key.REDUCED_MOTION, 0) == 1;

    public static void SetReducedMotion(bool reduced) => Store.SetInt(Key.REDUCED_MOTION, reduced ? 1 : 0);

    /// <summary>The colour palette's number (0 standard, 1 high contrast, 2 colour-blind safe); anything else reads as standard.</summary>
    public static int GetPalette() => Store.GetInt(Key.PALETTE, 0) is var p and >= 0 and <= 2 ? p : 0;

    public static void SetPalette(int palette) => Store.SetInt(Key.PALETTE, palette);

    /// <summary>Whether the window was fullscreen when the player last chose.</summary>
    public static bool IsFullscreen() => Store.GetInt(Key.FULLSCREEN, 0) == 1;

    public static void SetFullscreen(bool on) => Store.SetInt(Key.FULLSCREEN, on ? 1 : 0);

    /// <summary>The window's place and size when it last closed, as "x,y,width,height"; empty before the first close.</summary>
    public static string GetWindowPlacement() => Store.GetString(Key.WINDOW, "");

    public static void SetWindowPlacement(string placement) => Store.SetString(Key.WINDOW, placement);
}
