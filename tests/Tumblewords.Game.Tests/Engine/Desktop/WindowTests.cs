using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>The game's window, on a display of the test's own so that it runs beside the other window tests.</summary>
public sealed class WindowTests
{
    [DisplayFact(OwnServers = true)]
    public void TheWindowOpensAndSavesAScreenshotOfTheStartScreen()
    {
        using var display = PrivateDisplay.Start();
        var data = GameProcess.TempDir();
        var png = Path.Combine(data, "start.png");
        var result = GameProcess.Run("--screenshot", png, "--run-for", "0.5", "--data-dir", data);
        Assert.Equal(0, result.ExitCode);

        // Without a sound card the audio library would print dozens of lines; the game's log has one.
        Assert.DoesNotContain("ALSA lib", result.Error);
        var bytes = File.ReadAllBytes(png);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], bytes[..4]);
        // The letterboxed window is 540×960; the PNG header holds the size big-endian.
        Assert.Equal(540, (bytes[16] << 24) | (bytes[17] << 16) | (bytes[18] << 8) | bytes[19]);
        Assert.Equal(960, (bytes[20] << 24) | (bytes[21] << 16) | (bytes[22] << 8) | bytes[23]);
    }
}
