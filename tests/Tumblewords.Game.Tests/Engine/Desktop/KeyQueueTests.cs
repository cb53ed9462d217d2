/*
 * Passes a hand-made queue to DesktopHost.Presses, so no window is needed.
 */
using Raylib_cs;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>The window library's queue of presses read as the game's keys.</summary>
public sealed class KeyQueueTests
{
    [Fact]
    public void TheGamesKeysAreTakenFromTheQueueInOrderWithTheKeypadsAndOthersLeftOut()
    {
        List<KeyboardKey> queued = [KeyboardKey.Right, KeyboardKey.A, KeyboardKey.KpEnter, KeyboardKey.Right, KeyboardKey.Kp4, KeyboardKey.Escape];

        // KpEnter becomes Enter and Kp4 becomes Digit4, the repeated Right stays, A and Escape
        // drop out, and Key.Up adds nothing.
        var presses = DesktopHost.Presses(queued, [Key.Up]);

        Assert.Equal([Key.Right, Key.Enter, Key.Right, Key.Digit4], presses);
    }
}
