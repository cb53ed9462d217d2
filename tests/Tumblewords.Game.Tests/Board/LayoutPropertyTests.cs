using CsCheck;
using Tumblewords.Cli;
using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Board;

/// <summary>
/// The generator's guarantees over random word lists within the level rules (3 to 7 letters, 4
/// to 15 distinct words) and random draws: every first layout and every rebuild has the shape of
/// a finished layout, and every clear of a word in line, made by the real play logic, keeps the
/// columns gap-free stacks with one tile a cell and leaves the board the report's model predicts.
/// A failure shrinks to the fewest words and draws and names the `board` command that replays it.
/// </summary>
public sealed class LayoutPropertyTests : IDisposable
{
    private const int CASES = 1000;

    private static readonly Gen<string> WordGen = Gen.Char['A', 'Z'].Array[3, 7].Select(letters => new string(letters));

    private static readonly Gen<Case> Cases = Gen.Select(
        WordGen.Array[4, 15].Where(words => words.Distinct().Count() == words.Length),
        Gen.Double.Unit.Array[1, 40],
        Gen.Int[0, 1000].Array[1, 16],
        (words, draws, picks) => new Case(words, draws, picks));

    private readonly TestWorld world = new();

    public sealed record Case(string[] Words, double[] Draws, int[] Picks);

    public void Dispose()
    {
        world.Dispose();
    }

    [Fact]
    public void EveryFirstLayoutAndRebuildHasTheShapeOfAFinishedLayout() =>
        Cases.Sample(c => Assert.Null(LayoutFailure(c)), iter: CASES, threads: 1, print: c => LayoutFailure(c) ?? Show(c));

    [Fact]
    public void EveryClearOfAWordInLineKeepsTheColumnsWholeAndLeavesTheBoardTheModelPredicts() =>
        Cases.Sample(c => Assert.Null(ClearFailure(c)), iter: CASES, threads: 1, print: c => ClearFailure(c) ?? Show(c));

    [Fact]
    public void AFailureShrinksToTheFewestWordsAndNamesTheBoardCommandThatReplaysIt()
    {
        // A seed whose first failure shrinks all the way, so the test does not hang on the shrinker's luck.
        Case? shown = null;
        var failure = Assert.Throws<CsCheckException>(() => Cases.Sample(c => c.Words.Length < 5, iter: 2000, threads: 1, seed: "9FL_w7ZDF5b1", print: c =>
        {
            shown = c;
            return Show(c);
        }));

        Assert.Equal(5, shown!.Words.Length);
        var command = failure.Message.Split('\n').Single(l => l.StartsWith("board --words ", StringComparison.Ordinal)).Trim();
        Assert.Equal(Show(shown), command);

        // The printed command lays out the very board the case laid out.
        var expected = Board(shown);
        var replayed = new StringWriter();
        Assert.Equal(0, BoardCommand.Run(CommandLine.Parse(command.Split(' ')), replayed, new StringWriter()));
        Assert.Equal(expected, replayed.ToString());
    }

    /// <summary>Lays the case's words out, then rebuilds after taking off up to two words a time, checking every board.</summary>
    private string? LayoutFailure(Case c) => WithLayout(c, (generator, draws) =>
    {
        var violation = BoardProperties.FindViolation(generator.Model);
        if (violation != null)
        {
            return $"first layout: {violation}; replay: {Command(c.Words, draws.Text())}";
        }

        foreach (var pick in c.Picks.TakeWhile(_ => generator.WordViews.Count > 1))
        {
            for (var k = 0; k < 1 + (pick % 2) && generator.WordViews.Count > 1; k++)
            {
                generator.TakeOff(generator.WordViews.GetAt((pick / 2) % generator.WordViews.Count).Key);
            }

            var first = draws.Count;
            var left = string.Join(',', generator.Remaining);
            generator.Rebuild();
            violation = BoardProperties.FindViolation(generator.Model);
            if (violation != null)
            {
                return $"rebuild with {left}: {violation}; replay the first layout: {Command(c.Words, draws.Text())};"
                    + $" the rebuild lays its words out as {Command(generator.Remaining, draws.Text(first))} does";
            }
        }

        return null;
    });

    /// <summary>Clears words in line one by one with the play logic, comparing every board with the model cleared alike.</summary>
    private string? ClearFailure(Case c)
    {
        var holder = world.Node("case");
        holder.Size = world.Scene.Root.Size;
        try
        {
            var parts = LevelLayout.BuildParts(world.Scene);
            holder.Add(parts.Level);
            var (generator, handler) = (parts.Board.Board, parts.Board.Play);
            handler.AutoRebuild = false;
            generator.AnswerPanel = null;
            world.Random.Source = new SeededRandom(0);
            parts.Panel.Init(c.Words);
            var draws = new RecordedDraws(c.Draws);
            world.Random.Source = draws;
            generator.Init(new LevelData { Content = c.Words, Theme = "case" });
            var model = SolverBoard.From(generator.Model);
            var found = new List<string>();
            foreach (var pick in c.Picks.Concat(Enumerable.Repeat(0, c.Words.Length)))
            {
                var inLine = model.WordsInLine();
                if (inLine.Count == 0)
                {
                    return null;
                }

                var word = inLine[pick % inLine.Count];
                found.Add(model.Words[word]);
                model.Clear(word);
                handler.WordCheck(model.Words[word]);
                var played = SolverBoard.From(generator.Model);
                var problem = played.FindViolation()
                    ?? (played.Describe() == model.Describe() ? null : $"the model predicts\n{model.Describe()}but the play logic left\n{played.Describe()}");
                if (problem != null)
                {
                    return $"after clearing {string.Join(", ", found)}: {problem}; replay: "
                        + Command(c.Words, draws.Text()) + string.Concat(found.Select(f => " --find " + f));
                }
            }

            return null;
        }
        finally
        {
            holder.Destroy();
        }
    }

    private string Draws(Case c) => Lay(c).Draws;

    private string Board(Case c) => Lay(c).Board;

    private (string Draws, string Board) Lay(Case c) => WithLayout(c, (generator, draws) => (draws.Text(), BoardText.Format(generator.Model)));

    /// <summary>Lays the case's first layout out under a node of its own, removed afterwards, and looks at it.</summary>
    private T WithLayout<T>(Case c, Func<BoardView, RecordedDraws, T> look)
    {
        var draws = new RecordedDraws(c.Draws);
        world.Random.Source = draws;
        var holder = world.Node("case");
        try
        {
            var generator = BoardLayout.Build(holder).Board;
            generator.Init(new LevelData { Content = c.Words, Theme = "case" });
            return look(generator, draws);
        }
        finally
        {
            holder.Destroy();
        }
    }

    private static string Command(IEnumerable<string> words, string draws) => $"board --words {string.Join(',', words)} --draws {draws}";

    private string Show(Case c) => Command(c.Words, Draws(c));
}
