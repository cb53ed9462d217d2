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
            Hand(runner, output.WriteLine, null, each);
            return;
        }

        // The lines are written whole, never folded at the terminal's width, so they read as they would in a file.
        AnsiConsole.Console.Profile.Width = 10_000;
        AnsiConsole.Progress().AutoClear(true).Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(),
            new RemainingTimeColumn()).Start(context =>
        {
            var task = context.AddTask("levels", maxValue: Math.Max(1, runner.TotalSteps));
            Hand(runner, line => AnsiConsole.Console.WriteLine(line), () => task.Value = runner.Steps, each);
        });
    }

    /// <summary>
    /// The levels in order to <paramref name="each"/>; while one is awaited, <paramref name="progress"/>
    /// (when there is one) is updated every tick, and once more when it has finished.
    /// </summary>
    private static void Hand(LevelRunner runner, Action<string> write, Action? progress,
        Func<LevelRunner.Outcome, Action<string>, bool> each)
    {
        // Without a bar there is nothing to update, so the wait is not cut into ticks.
        var tick = progress == null ? Timeout.InfiniteTimeSpan : Tick;
        for (var i = 0; i < runner.Count; i++)
        {
            LevelRunner.Outcome? outcome;
            while ((outcome = runner.Wait(i, tick)) == null)
            {
                progress?.Invoke();
            }

            progress?.Invoke();
            if (!each(outcome, write))
            {
                return;
            }
        }
    }
}
