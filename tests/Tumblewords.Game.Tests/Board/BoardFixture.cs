using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Board;

/// <summary>A test world with a board (its view and play logic, no panel) under the scene's root.</summary>
public sealed class BoardFixture : IDisposable
{
    /// <summary>The draws of the example board: BREAD, MILK, EGG, TEA and JAM on six columns.</summary>
    public const string ExampleDraws = "0.7,3,0,0,0,0,0.5,0,1,0,0,0.5,0,2,4,2,0";

    public static readonly string[] ExampleWords = ["BREAD", "MILK", "EGG", "TEA", "JAM"];

    public BoardFixture(IRandomSource? random = null)
    {
        World = new TestWorld(random);
        var board = BoardLayout.Build(World.Scene.Root);
        Board = board.Board;
        Play = board.Play;
    }

    public TestWorld World { get; }
    public BoardView Board { get; }
    public BoardPlay Play { get; }

    public static LevelData Level(params string[] words) => new() { Content = words, Theme = "test" };

    public static ScriptedRandom Script(string draws) => ScriptedRandom.Parse(draws);

    /// <summary>Sets the random source the generator draws from from now on.</summary>
    public void Draws(IRandomSource random) => World.Random.Source = random;

    public WordView Word(string content) => Board.WordViews[content];

    public string Cells(string content) => string.Join(' ', Word(content).GetLetters().Select(t => t.GetGridPosition().ToString()));

    /// <summary>A column's letters bottom up, as one string.</summary>
    public string Column(int x) =>
        string.Concat(Board.TileViews.Where(t => t.GetGridPosition().X == x).OrderBy(t => t.GetGridPosition().Y)
            .Select(t => t.GetContent()));

    /// <summary>Takes words off the board as play would when they are found.</summary>
    public void Find(params string[] words)
    {
        foreach (var w in words)
        {
            var word = Word(w);
            Board.TakeOff(w);
            foreach (var tile in word.GetLetters())
            {
                tile.Node.Destroy();
            }
        }
    }

    public void Dispose()
    {
        World.Dispose();
    }
}
