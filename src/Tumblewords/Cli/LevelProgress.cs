using Spectre.Console;

namespace Tumblewords.Cli;

/// <summary>
/// Hands the runner's levels over in order as they finish. On a terminal a progress bar of the
/// layouts done stands below the lines; otherwise only the lines are written.
/// </summary>
public static class LevelProgress
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(100);

    /// <summary>Calls <paramref name="each"/> for every level in order until it returns false.</summary>
    public static void Follow(LevelRunner runner, TextWriter output, bool bar, Func<LevelRunner.Outcome, Action<string>, bool> each)
    {
        if (!bar)
        {
            for (var i = 0; i < runner.Count; i++)
            {
                var outcome = runner.Wait(i, Timeout.InfiniteTimeSpan)!;
                if (!each(outcome, output.WriteLine))
                {
                    return;
                }
            }

            return;
        }

        // The lines are written whole, never folded at the terminal's width, so they read as they would in a file.
        AnsiConsole.Console.Profile.Width = 10_000;
        AnsiConsole.Progress().AutoClear(true).Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(),
            new RemainingTimeColumn()).Start(context =>
        {
            var task = context.AddTask("levels", maxValue: Math.Max(1, runner.TotalSteps));
            for (var i = 0; i < runner.Count; i++)
            {
                LevelRunner.Outcome? outcome;
                while ((outcome = runner.Wait(i, Tick)) == null)
                {
                    task.Value = runner.Steps;
                }

                task.Value = runner.Steps;
                if (!each(outcome, line => AnsiConsole.Console.WriteLine(line)))
                {
                    return;
                }
            }
        });
    }
}
