using Tumblewords.Engine;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>Builds the game's scene on a backend and runs it.</summary>
public static class GameRunner
{
    public static int RunWindow(CommandLine line)
    {
        var seconds = line.Seconds("--run-for");
        var screenshot = line.Value("--screenshot");
        if (screenshot != null && seconds == null)
        {
            throw new UsageException("--screenshot needs --run-for SECONDS");
        }

        DesktopHost.RequireDisplay();
        using var start = WindowStart.Open(line.HostOptions());
        using var host = new DesktopHost(start.Session.Device, scene: start.Scene);
        host.Window.Restore(WindowPlacement.Parse(Storage.GetWindowPlacement()), Storage.IsFullscreen());
        host.Window.FullscreenChanged += Storage.SetFullscreen;
        host.Run(PlatformServices.Assets, seconds, screenshot != null ? Path.GetFullPath(screenshot) : null);
        Storage.SetWindowPlacement(host.Window.Placement.ToString());
        return 0;
    }

    public static int RunHeadless(CommandLine line)
    {
        var seconds = line.Seconds("--run-for") ?? throw new UsageException("--headless needs --run-for SECONDS");
        using var session = new PlatformSession(line.HostOptions(), exclusive: true);
        var host = new HeadlessHost();
        SceneLayout.Build(host.Scene);
        host.RunFor(seconds);
        return 0;
    }
}
