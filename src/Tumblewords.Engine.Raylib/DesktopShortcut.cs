namespace Tumblewords.Engine.Raylib;

/// <summary>What a key combination asks of the window, beside the game's own keys.</summary>
public enum DesktopShortcut
{
    None,
    Quit,
    ToggleFullscreen,
}
