using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

/// <summary>
/// The first layouts the level tools go through: layout i of level C-L is laid from the seed
/// <see cref="SeedFor"/> gives, after the panel's draws as at a level's start, so that
/// `board --level C-L --seed N` replays it. The boards are plain models: no node is built.
/// </summary>
public static class SeededLayouts
{
    /// <summary>One laid board, the layout that laid it (to rebuild it) and where its cells would sit on the screen.</summary>
    public sealed record Laid(BoardModel Board, FrameLayout Layout, BoardGeometry Geometry)
    {
        /// <summary>Lays the words left out anew, as the play logic would.</summary>
        public void Rebuild() => Layout.Rebuild(Board);
    }

    public static int SeedFor(int chapter, int level, int layout) => chapter * 100_000_000 + level * 1_000_000 + layout;

    /// <summary>
    /// Lays layouts <paramref name="first"/> to first + layouts − 1 of the level one after another,
    /// hands each board and its seed to <paramref name="visit"/>, then calls <paramref name="done"/>.
    /// </summary>
    public static void Lay(Scene scene, int chapter, int level, LevelData bean, int first, int layouts,
        Action<Laid, int> visit, Action? done)
    {
        var services = scene.Services;
        var random = services.Get<IRandomSource>();
        var layout = new FrameLayout(random, services.Get<ILog>());

        // The panel draws first, as at a level's start; the tools never show it.
        var panel = new UnseenAnswerPanel(random);
        for (var i = first; i < first + layouts; i++)
        {
            var seed = SeedFor(chapter, level, i);
            services.Get<SwitchedRandom>().Source = new SeededRandom(seed);
            panel.Init(bean.Content);
            var board = layout.Lay(bean.Content);
            var geometry = new BoardGeometry();

            // The cell size the game would fix for the level's first layout, on the scene's screen.
            geometry.InitInStage(board.CellColumns, scene.Root.WorldScale.X, services.Get<IDevice>().ScreenWidth);
            visit(new Laid(board, layout, geometry), seed);
            done?.Invoke();
        }
    }
}
