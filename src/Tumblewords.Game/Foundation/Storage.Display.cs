namespace Tumblewords.Game.Foundation;

public sealed partial class Storage
{
    /// <summary>The player's motion setting: 1 for reduced, 0 (the default) for full.</summary>
    public bool IsReducedMotion() => store.GetInt(Key.REDUCED_MOTION, 0) == 1;

    public void SetReducedMotion(bool reduced) => store.SetInt(Key.REDUCED_MOTION, reduced ? 1 : 0);

    /// <summary>The colour palette's number (0 standard, 1 high contrast, 2 colour-blind safe); anything else reads as standard.</summary>
    public int GetPalette() => store.GetInt(Key.PALETTE, 0) is var p and >= 0 and <= 2 ? p : 0;

    public void SetPalette(int palette) => store.SetInt(Key.PALETTE, palette);

    /// <summary>Whether the window was fullscreen when the player last chose.</summary>
    public bool IsFullscreen() => store.GetInt(Key.FULLSCREEN, 0) == 1;

    public void SetFullscreen(bool on) => store.SetInt(Key.FULLSCREEN, on ? 1 : 0);

    /// <summary>The window's place and size when it last closed, as "x,y,width,height"; empty before the first close.</summary>
    public string GetWindowPlacement() => store.GetString(Key.WINDOW, "");

    public void SetWindowPlacement(string placement) => store.SetString(Key.WINDOW, placement);
}
