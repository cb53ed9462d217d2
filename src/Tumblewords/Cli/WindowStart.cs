using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli;

/// <summary>
/// The start of a run in the window: the session (store, log, audio) and the scene are built on a
/// worker thread while this thread opens the window, which takes as long as both; the dictionary
/// then opens in the background, and the level-load path is warmed while the start page is idle
/// (see <see cref="LevelLoadWarmUp"/>). Only the window and the drawing need the drawing thread.
/// </summary>
public sealed class WindowStart : IDisposable
{
    private WindowStart(EngineSession session, Scene scene, SceneLayout.Built built)
    {
        Session = session;
        Scene = scene;
        Built = built;
    }

    public EngineSession Session { get; }
    public Scene Scene { get; }
    public SceneLayout.Built Built { get; }

    public static WindowStart Open(HostOptions options, ServiceOptions serviceOptions)
    {
        // Before the worker opens the session: a run that cannot draw stops before it touches saved data.
        WindowAssets.Require(FolderAssets.DefaultRoot);
        var worker = Task.Run(() =>
        {
            var session = new EngineSession(options, exclusive: true, (assets, log) => new RaylibAudio(assets, log), writeBehind: true);
            try
            {
                var scene = new Scene(new PointerState(), GameServices.AddTo(session.Services));
                var built = SceneLayout.Build(scene, serviceOptions with { DictionaryInBackground = true });
                built.GameController.Node.AddComponent(new LevelLoadWarmUp { Controller = built.GameController, StartPage = built.Starter });
                return new WindowStart(session, scene, built);
            }
            catch
            {
                session.Dispose();
                throw;
            }
        });
        DesktopHost.OpenWindow();

        // Rethrows what the worker threw as itself, not wrapped.
        return worker.GetAwaiter().GetResult();
    }

    public void Dispose() => Session.Dispose();
}
