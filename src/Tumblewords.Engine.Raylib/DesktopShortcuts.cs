using Raylib_cs;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Raylib;

/// <summary>
/// The window's shortcuts where each system's players expect them: F11 and Alt+Enter toggle
/// fullscreen everywhere; on macOS Cmd+Q quits and Cmd+Ctrl+F toggles fullscreen too. Elsewhere the window's
/// own close (Alt+F4, the title bar) quits.
/// </summary>
public static class DesktopShortcuts
{
    /// <param name="down">Whether a key is held.</param>
    /// <param name="pressed">Whether a key went down this frame.</param>
    public static DesktopShortcut Read(DesktopOs os, Func<KeyboardKey, bool> down, Func<KeyboardKey, bool> pressed)
    {
        var alt = down(KeyboardKey.LeftAlt) || down(KeyboardKey.RightAlt);
        if (pressed(KeyboardKey.F11) || (alt && (pressed(KeyboardKey.Enter) || pressed(KeyboardKey.KpEnter))))
        {
            return DesktopShortcut.ToggleFullscreen;
        }

        if (os != DesktopOs.MacOS || !(down(KeyboardKey.LeftSuper) || down(KeyboardKey.RightSuper)))
        {
            return DesktopShortcut.None;
        }

        if (pressed(KeyboardKey.Q))
        {
            return DesktopShortcut.Quit;
        }

        var control = down(KeyboardKey.LeftControl) || down(KeyboardKey.RightControl);
        return control && pressed(KeyboardKey.F) ? DesktopShortcut.ToggleFullscreen : DesktopShortcut.None;
    }
}
