/*
 * Feeds DesktopShortcuts.Read a system, a set of held keys and one pressed key, all written as
 * text in the table, and checks which shortcut comes out. No window or real keyboard takes part.
 */
using Raylib_cs;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Engine.Desktop;

public sealed class DesktopShortcutsTests
{
    /// <summary>
    /// The macOS rows show that F needs Command and Control together, while F11 works alone on all
    /// three systems.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.MacOS, "LeftSuper", "Q", DesktopShortcut.Quit)]
    [InlineData(DesktopOs.MacOS, "RightSuper", "Q", DesktopShortcut.Quit)]
    [InlineData(DesktopOs.MacOS, "", "Q", DesktopShortcut.None)]
    [InlineData(DesktopOs.MacOS, "LeftSuper,LeftControl", "F", DesktopShortcut.ToggleFullscreen)]
    [InlineData(DesktopOs.MacOS, "LeftSuper", "F", DesktopShortcut.None)]
    [InlineData(DesktopOs.MacOS, "LeftControl", "F", DesktopShortcut.None)]
    [InlineData(DesktopOs.MacOS, "", "F11", DesktopShortcut.ToggleFullscreen)]
    [InlineData(DesktopOs.Windows, "LeftSuper", "Q", DesktopShortcut.None)]
    [InlineData(DesktopOs.Linux, "LeftSuper,LeftControl", "F", DesktopShortcut.None)]
    [InlineData(DesktopOs.Linux, "", "F11", DesktopShortcut.ToggleFullscreen)]
    [InlineData(DesktopOs.Windows, "", "F11", DesktopShortcut.ToggleFullscreen)]
    public void EachSystemHasItsOwnShortcuts(DesktopOs os, string held, string pressedKey, DesktopShortcut expected)
    {
        // Dropping empty entries turns "" into an empty set; otherwise Enum.Parse would be handed
        // an empty name and throw.
        var down = held.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<KeyboardKey>).ToHashSet();
        var pressed = Enum.Parse<KeyboardKey>(pressedKey);
        Assert.Equal(expected, DesktopShortcuts.Read(os, down.Contains, k => k == pressed));
    }
}
