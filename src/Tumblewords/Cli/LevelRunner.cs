using Tumblewords.Board;
using Tumblewords.Foundation;
using Tumblewords.Platform;

namespace Tumblewords.Cli;

/// <summary>
/// Runs the layout check (and the report) of every level on the machine's cores. Each level has
/// a scene, a board geometry and a random source of its own, and every layout is seeded from its
/// chapter, level and number, so the figures do not depend on how many cores ran them; the
/// results are handed over in level order.
/// </summary>
public sealed class LevelRunner
{
    private readonly List<(int Chapter, int Level, StageBean Bean)> levels = [];
    private readonly TaskCompletionSource<Outcome>[] outcomes;
    private readonly int layouts;
    private readonly bool report;
    private long steps;
    private volatile bool stopping;
    private Task running = Task.CompletedTask;

    public LevelRunner(IReadOnlyList<CurrentBigStageData> chapters, int layouts, bool report)
    {
        for (var c = 1; c <= chapters.Count; c++)
        {
            for (var l = 1; l <= Config.SMALL_STAGE_NUM; l++)
            {
                levels.Add((c, l, chapters[c - 1].GetStageBean(l)));
            }
        }

        this.layouts = layouts;
        this.report = report;
        outcomes = [.. levels.Select(_ => new TaskCompletionSource<Outcome>(TaskCreationOptions.RunContinuationsAsynchronously))];
    }

    /// <summary>A level's check result or the violation it stopped on, and its report figures when asked for.</summary>
    public sealed record Outcome(int Chapter, int Level, StageBean Bean, LayoutSweep.Result? Sweep, string? Violation, LevelReport.Figures? Figures);

    public int Count => levels.Count;

    /// <summary>Layouts checked or played so far, out of <see cref="TotalSteps"/>.</summary>
    public long Steps => Interlocked.Read(ref steps);

    public long TotalSteps => (long)levels.Count * layouts * (report ? 2 : 1);

    /// <summary>Starts every level on the thread pool, at most one a core.</summary>
    public void Start(int? cores = null)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = cores ?? Environment.ProcessorCount };
        running = Task.Run(() => Parallel.For(0, levels.Count, options, RunLevel));
    }

    /// <summary>Starts no more levels and waits for those under way, so nothing runs on after the check has answered.</summary>
    public void Stop()
    {
        stopping = true;
        running.Wait();
    }

    /// <summary>Waits for level number <paramref name="i"/> (0-based, in level order), at most <paramref name="timeout"/>.</summary>
    public Outcome? Wait(int i, TimeSpan timeout)
    {
        var task = outcomes[i].Task;

        // A fault of the level's run comes out as it was thrown.
        return ((IAsyncResult)task).AsyncWaitHandle.WaitOne(timeout) ? task.GetAwaiter().GetResult() : null;
    }

    private void RunLevel(int i)
    {
        var (chapter, level, bean) = levels[i];
        if (stopping)
        {
            outcomes[i].SetCanceled();
            return;
        }

        try
        {
            using var own = BoardThread.Own(new SeededRandom(0));
            var host = new HeadlessHost();
            void Done() => Interlocked.Increment(ref steps);
            LayoutSweep.Result sweep;
            try
            {
                sweep = LayoutSweep.Run(host.Scene, chapter, level, bean, layouts, Done);
            }
            catch (LayoutViolationException e)
            {
                outcomes[i].SetResult(new Outcome(chapter, level, bean, null, e.Message, null));
                return;
            }

            var figures = report ? LevelReport.Run(host.Scene, chapter, level, bean, layouts, Done) : null;
            outcomes[i].SetResult(new Outcome(chapter, level, bean, sweep, null, figures));
        }
        catch (Exception e)
        {
            outcomes[i].TrySetException(e);
        }
    }
}
