using Tumblewords.Game.Foundation;
using Tumblewords.Game.Tests.XServer;
using static Tumblewords.Game.Tests.Engine.Desktop.XSession;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>
/// The settings over a level in the real window, driven by real X pointer events (xdotool): the
/// level's gear opens them and a drag along the music slider stores the volume where it let go.
/// </summary>
public sealed class WindowVolumeTests
{
    /// <summary>The level's gear's centre in the 540×960 window.</summary>
    private static readonly (int X, int Y) LevelGear = (200, 50);

    /// <summary>The music slider's line in the window, and the knob's travel along it (the bar's rounded ends left out).</summary>
    private const int SLIDER_Y = 181;

    private static int SliderX(double volume) => (int)Math.Round((251 + 458 * volume) / 2);

    [DisplayFact(OwnServers = true)]
    public void TheLevelsGearOpensTheSettingsAndADragAlongTheMusicSliderStoresWhereItLetGo()
    {
        using var display = PrivateDisplay.Start();
        var data = GameProcess.TempDir();
        using var game = RunningGame.Start("--data-dir", data, "--seed", "5", "--ads", "off");
        var window = Window(game);
        using var frames = WindowFrames.Watch(window);
        Xdotool("windowmove", window, "0", "0");
        StartFirstLevel(frames, window, data, game);

        Hold(frames, window, LevelGear.X, LevelGear.Y);
        Drag(frames, window, SliderX(1), SLIDER_Y, SliderX(0.3), SLIDER_Y);

        Poll(() => SavedInt(data, Storage.Key.MUSIC_VOLUME) is > 0 ? "stored" : null, Limit, "a music volume stored", game);

        // A window pixel is two of the game's: the release lands within a percent or so of 30.
        Assert.InRange(SavedInt(data, Storage.Key.MUSIC_VOLUME)!.Value, 28, 32);
        Assert.Equal(0, SavedInt(data, Storage.Key.EFFECTS_VOLUME));
        Assert.False(game.HasExited, game.Output);
    }
}
