using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// The first layouts the level tools go through: layout i of level C-L is laid from the seed
/// <see cref="SeedFor"/> gives, after the panel's draws as at a level's start, so that
/// `board --level C-L --seed N` replays it.
/// </summary>
public static class SeededLayouts
{
    public static int SeedFor(int chapter, int level, int layout) => chapter * 100_000_000 + level * 1_000_000 + layout;

    /// <summary>
    /// Lays layouts <paramref name="first"/> to first + layouts − 1 of the level one after another,
    /// hands each board and its seed to <paramref name="visit"/>, then takes the board down and calls
    /// <paramref name="done"/>.
    /// </summary>
    public static void Lay(Scene scene, int chapter, int level, LevelData bean, int first, int layouts,
        Action<StageGenerator, int> visit, Action? done)
    {
        for (var i = first; i < first + layouts; i++)
        {
            var seed = SeedFor(chapter, level, i);
            scene.Services.Get<SwitchedRandom>().Source = new SeededRandom(seed);
            var holder = scene.CreateNode("layout", scene.Root);
            holder.Size = scene.Root.Size;
            try
            {
                var generator = BoardLayout.Build(holder).Generator;

                // The panel draws first, as at a level's start; it builds no nodes, the tools never show it.
                generator.stageFinalPosition = new UnseenAnswerPanel(scene.Services.Get<IRandomSource>());
                generator.Init(bean);
                visit(generator, seed);
            }
            finally
            {
                holder.Destroy();
            }

            done?.Invoke();
        }
    }
}
