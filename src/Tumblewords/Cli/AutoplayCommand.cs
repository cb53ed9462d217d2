/*
 * Runs the game without a window by feeding pointer input to a headless host and reading the
 * result back from the stage. Run checks the options and hands a ready scene to Play, which taps
 * start once, then loops over PlayLevel and PressNext. PlayLevel picks words the handler lists as
 * in line, lets Drag trace them, and judges success by the fall in remaining words. Time moves
 * only when the host is stepped or run, so each wait has to go through the host.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli;

/// <summary>
/// Plays levels through the real scene on the headless backend, as a player would: it starts the
/// furthest level, drags across a word in line with the scripted pointer, releases, waits, and at
/// the stage-over screen presses the next button.
/// </summary>
public sealed class AutoplayCommand(HeadlessHost host, SceneLayout.Built scene, TextWriter output)
{
    /// <summary>Virtual seconds a level may take before it counts as not won.</summary>
    private const double LEVEL_LIMIT_SECONDS = 600;

    /// <summary>
    /// Counts over the whole run, while the words figure restarts with each level, so a stop limit
    /// can be reached several levels in.
    /// </summary>
    private int foundTotal;

    public static int Run(CommandLine line, TextWriter output, ServiceOptions options)
    {
        var levels = line.Int("--levels") ?? 1;
        var stopAfter = line.Int("--stop-after-words");
        // An absent --stop-after-words is null, and null < 0 is false, so having no limit passes.
        // Zero levels passes too: start is pressed and the summary reads "0 won, 0 not won".
        if (levels < 0 || stopAfter < 0)
        {
            throw new UsageException((levels < 0 ? "--levels" : "--stop-after-words") + " needs a number from 0 up");
        }

        return GameRunner.Headless(line, options, (host, built) =>
        {
            host.Step();
            var auto = new AutoplayCommand(host, built, output) { PrintBoard = line.Has("--print-board"), StopAfterWords = stopAfter };
            return auto.Play(levels);
        });
    }

    public bool PrintBoard { get; init; }
    public int? StopAfterWords { get; init; }

    public int Play(int levels)
    {
        var won = 0;
        var notWon = 0;
        PressStart();
        for (var i = 0; i < levels; i++)
        {
            // Read before play, so the report line names the level that was started even if
            // playing it moves the progress on.
            var index = host.Scene.Services.Get<Storage>().Progress.GetLevelIndex();
            var result = PlayLevel(out var words, out var rebuilds);
            if (result == LevelResult.Stopped)
            {
                // Reaching the word limit counts as success and skips both the level line and the
                // summary.
                return 0;
            }

            var isWon = result == LevelResult.Won;
            output.WriteLine($"{index} {(isWon ? "won" : "not won")} words={words} rebuilds={rebuilds}");
            if (isWon)
            {
                won++;
            }
            else
            {
                notWon++;
                break;
            }

            if (i + 1 < levels)
            {
                PressNext();
            }
        }

        // Levels never reached count as not won: with 5 asked, 2 won and the third lost, this adds
        // 5 - 2 - 1 = 2 to the 1, giving 3.
        notWon += levels - won - notWon;
        output.WriteLine($"{won} won, {notWon} not won");
        return notWon == 0 ? 0 : 1;
    }

    private enum LevelResult
    {
        Won,
        NotWon,
        Stopped,
    }

    /// <summary>
    /// Looked up on each use because the current level changes between rounds; PlayLevel holds its
    /// own reference for the length of one level.
    /// </summary>
    private LevelController Stage => scene.GameController.CurrentLevel?.GetComponent<LevelController>()
                               ?? throw new InvalidOperationException("no level is running");

    private LevelResult PlayLevel(out int words, out int rebuilds)
    {
        words = 0;
        rebuilds = 0;
        var stage = Stage;
        if (!host.RunUntil(() => stage.IsRevealed, 30))
        {
            return LevelResult.NotWon;
        }

        var handler = stage.Play;
        if (PrintBoard)
        {
            output.Write(BoardText.Format(stage.Board.Model));
        }

        // --stop-after-words 0 shows the laid board and plays nothing.
        if (StopAfterWords is { } limit && foundTotal >= limit)
        {
            return LevelResult.Stopped;
        }

        // The limit starts after the reveal, so the wait of up to 30 seconds above does not use it
        // up.
        var deadline = host.Scene.Clock.Now + LEVEL_LIMIT_SECONDS;
        while (!stage.IsLevelOver && host.Scene.Clock.Now < deadline)
        {
            var before = handler.RemainingWords;
            if (before == 0)
            {
                // Nothing is left to drag but the level is not over yet. Without running the host
                // the clock would stand still and this loop would never reach its deadline.
                host.RunFor(0.1);
                continue;
            }

            var word = handler.WordsInLine.Values.FirstOrDefault();
            if (word == null)
            {
                host.RunFor(0.1);
                continue;
            }

            Drag(word);
            host.RunFor(1.1);
            // A drag that removed nothing is not counted; the loop simply picks again until the
            // deadline.
            if (handler.RemainingWords < before)
            {
                words++;
                foundTotal++;
                if (PrintBoard)
                {
                    output.Write(BoardText.Format(stage.Board.Model));
                }

                if (StopAfterWords is { } k && foundTotal >= k)
                {
                    return LevelResult.Stopped;
                }
            }
        }

        rebuilds = handler.RebuildCount;
        // Gives the stage-over screen up to 10 seconds to show, since PressNext needs its button.
        // The outcome of this wait is ignored: only IsLevelOver decides the result.
        host.RunUntil(() => stage.Over?.Node.ActiveInHierarchy == true, 10);
        return stage.IsLevelOver ? LevelResult.Won : LevelResult.NotWon;
    }

    /// <summary>Presses the word's first letter and drags toward its last, in its reading direction.</summary>
    private void Drag(WordView word)
    {
        var letters = word.GetLetters();
        var first = word.IsWordReverse() ? letters[^1] : letters[0];
        var horizontal = WordPlacements.IsHorizontal(word.GetOrientation());
        var sign = word.IsWordReverse() ? -1 : 1;
        var step = host.Scene.Services.Get<BoardGeometry>().GetLetterWidth();
        var direction = horizontal ? new Vec2(sign, 0) : new Vec2(0, sign);
        var start = first.Node.WorldPosition;
        host.PointerDown(start);
        host.Step();
        // Distance between the centres of the first and last letters: 4 letters span 3 widths, so
        // the six moves land at 0.5, 1, 1.5 and so on up to 3 widths.
        var length = (letters.Count - 1) * step;
        const int moves = 6;
        for (var i = 1; i <= moves; i++)
        {
            host.PointerMove(start + direction * (length * i / moves));
            host.Step();
        }

        host.PointerUp();
        host.Step();
    }

    private void PressStart()
    {
        var button = scene.Starter.StartButton ?? throw new InvalidOperationException("the start page has no start button");
        host.Tap(button.Node.WorldPosition);
    }

    private void PressNext()
    {
        var next = Stage.Over?.NextButton ?? throw new InvalidOperationException("the stage-over screen has no next button");
        host.Tap(next.Node.WorldPosition);
        host.Step();
    }
}
