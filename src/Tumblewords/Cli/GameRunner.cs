using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli;

/// <summary>Builds the game's scene on a backend and runs it.</summary>
public static class GameRunner
{
    public static int RunWindow(CommandLine line, ServiceOptions options)
    {
        var seconds = line.Seconds("--run-for");
        var screenshot = line.Value("--screenshot");
        if (screenshot != null && seconds == null)
        {
            throw new UsageException("--screenshot needs --run-for SECONDS");
        }

        DesktopHost.RequireDisplay();
        using var signals = new QuitSignals();
        using var start = WindowStart.Open(line.HostOptions(), options);
        using var host = new DesktopHost(start.Session.Device, start.Session.Services, scene: start.Scene) { CloseRequested = () => signals.Requested };
        var storage = start.Session.Services.Get<Storage>();
        host.Window.Restore(WindowPlacement.Parse(storage.Settings.GetWindowPlacement()), storage.Settings.IsFullscreen());
        host.Window.FullscreenChanged += storage.Settings.SetFullscreen;
        host.Run(start.Session.Services.Get<IAssets>(), seconds, screenshot != null ? Path.GetFullPath(screenshot) : null);
        storage.Settings.SetWindowPlacement(host.Window.Placement.ToString());
        return 0;
    }

    public static int RunHeadless(CommandLine line, ServiceOptions options)
    {
        var seconds = line.Seconds("--run-for") ?? throw new UsageException("--headless needs --run-for SECONDS");
        using var signals = new QuitSignals();
        return Headless(line, options, (host, _) =>
        {
            // A signal ends the run as the time running out does.
            host.RunUntil(() => signals.Requested, seconds);
            return 0;
        });
    }

    /// <summary>
    /// Builds the game's scene on the headless backend, in a session holding the data directory's
    /// lock, and hands it to <paramref name="play"/>; the session closes when play returns.
    /// </summary>
    public static int Headless(CommandLine line, ServiceOptions options, Func<HeadlessHost, SceneLayout.Built, int> play)
    {
        using var session = new EngineSession(line.HostOptions(), exclusive: true);
        var host = new HeadlessHost(GameServices.AddTo(session.Services));
        return play(host, SceneLayout.Build(host.Scene, options));
    }
}
