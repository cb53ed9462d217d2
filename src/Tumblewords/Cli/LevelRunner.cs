using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

/// <summary>
/// Runs the layout check (and the report) of every level on the machine's cores. Each level's
/// layouts are shared out in a fixed number of parts, each with a scene, a board geometry and a
/// random source of its own, and every layout is seeded from its chapter, level and number, so the
/// figures do not depend on how many cores ran them; the results are handed over in level order.
/// </summary>
public sealed class LevelRunner
{
    private readonly List<(int Chapter, int Level, LevelData Bean, int Layouts)> levels = [];
    /// <summary>Parts a level's layouts are shared out in, so that the cores stay busy to the end.</summary>
    private const int PARTS = 8;

    private readonly TaskCompletionSource<Outcome>[] outcomes;
    private readonly Outcome?[][] parts;
    private readonly int[] partsLeft;
    private readonly bool report;

    /// <summary>Each part lays its boards in a scene of its own, with services (and a random source) of its own.</summary>
    private readonly Func<ServiceRegistry> servicesForPart;
    /// <summary>
    /// The parts in the order they are taken. On many cores the levels with the most letters come
    /// first, so that the last parts to start are short ones and no core works on alone after the
    /// others have ended; on one core the levels come in order, so their lines come out as they end.
    /// </summary>
    private int[] order = [];
    private int taken;
    private long steps;
    private volatile bool stopping;
    private Task running = Task.CompletedTask;

    /// <param name="layoutsOf">The layouts a level of a chapter gets (the check samples fewer past the hand-made chapters).</param>
    public LevelRunner(IReadOnlyList<ChapterFile> chapters, Func<int, int> layoutsOf, bool report, Func<ServiceRegistry> servicesForPart)
    {
        for (var c = 1; c <= chapters.Count; c++)
        {
            for (var l = 1; l <= GameNumbers.SMALL_STAGE_NUM; l++)
            {
                levels.Add((c, l, chapters[c - 1].GetLevel(l), layoutsOf(c)));
            }
        }

        PartCount = Math.Clamp(levels.Count == 0 ? 1 : levels.Min(l => l.Layouts), 1, PARTS);

        this.report = report;
        this.servicesForPart = servicesForPart;
        outcomes = [.. levels.Select(_ => new TaskCompletionSource<Outcome>(TaskCreationOptions.RunContinuationsAsynchronously))];
        parts = [.. levels.Select(_ => new Outcome?[PartCount])];
        partsLeft = [.. levels.Select(_ => PartCount)];
    }

    /// <summary>A level's check result or the violation it stopped on, and its report figures when asked for.</summary>
    public sealed record Outcome(int Chapter, int Level, LevelData Bean, LayoutSweep.Result? Sweep, string? Violation, LevelReport.Figures? Figures);

    public int Count => levels.Count;

    /// <summary>Layouts checked or played so far, out of <see cref="TotalSteps"/>.</summary>
    public long Steps => Interlocked.Read(ref steps);

    public long TotalSteps => levels.Sum(l => (long)l.Layouts) * (report ? 2 : 1);

    /// <summary>The same for every level, so that part k belongs to level k / parts.</summary>
    private int PartCount { get; }

    /// <summary>Starts the levels' parts on the thread pool, at most one a core, each core taking the next part when it is done.</summary>
    public void Start(int? cores = null)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = cores ?? Environment.ProcessorCount };
        var all = Enumerable.Range(0, levels.Count * PartCount);
        order = options.MaxDegreeOfParallelism == 1 ? [.. all] : [.. all.OrderByDescending(k => levels[k / PartCount].Bean.Content.Sum(w => w.Length))];
        running = Task.Run(() => Parallel.For(0, options.MaxDegreeOfParallelism, options, _ =>
        {
            for (var next = Interlocked.Increment(ref taken) - 1; next < order.Length; next = Interlocked.Increment(ref taken) - 1)
            {
                RunPart(order[next]);
            }
        }));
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

    /// <summary>Runs part <paramref name="k"/> % parts of level <paramref name="k"/> / parts; the last part of a level to end hands the level over.</summary>
    private void RunPart(int k)
    {
        var (i, part) = Math.DivRem(k, PartCount);
        var (chapter, level, bean, layouts) = levels[i];
        if (stopping)
        {
            outcomes[i].TrySetCanceled();
            return;
        }

        try
        {
            var first = part * layouts / PartCount;
            var count = ((part + 1) * layouts / PartCount) - first;
            var host = new HeadlessHost(servicesForPart());
            void Done() => Interlocked.Increment(ref steps);
            Outcome outcome;
            try
            {
                var sweep = LayoutSweep.Run(host.Scene, chapter, level, bean, count, Done, first);
                var figures = report ? LevelReport.Run(host.Scene, chapter, level, bean, count, Done, first) : null;
                outcome = new Outcome(chapter, level, bean, sweep, null, figures);
            }
            catch (LayoutViolationException e)
            {
                outcome = new Outcome(chapter, level, bean, null, e.Message, null);
            }

            parts[i][part] = outcome;
            if (Interlocked.Decrement(ref partsLeft[i]) == 0)
            {
                outcomes[i].TrySetResult(Merge(parts[i]!));
            }
        }
        catch (Exception e)
        {
            outcomes[i].TrySetException(e);
        }
    }

    /// <summary>A level's parts as one run over all its layouts: the earliest violation, or the sums, least and most of the parts.</summary>
    private static Outcome Merge(Outcome?[] parts)
    {
        var all = parts.Select(p => p!).ToList();
        var broken = all.FirstOrDefault(p => p.Sweep == null);
        if (broken != null)
        {
            return broken;
        }

        return all.Aggregate((a, b) => a with
        {
            Sweep = Add(a.Sweep!, b.Sweep!),
            Figures = a.Figures is { } f ? f.Add(b.Figures!) : null,
        });
    }

    private static LayoutSweep.Result Add(LayoutSweep.Result a, LayoutSweep.Result b)
    {
        if (a.Layouts == 0 || b.Layouts == 0)
        {
            return a.Layouts == 0 ? b : a;
        }

        // A part without rebuilds reports no rebuild columns (0).
        var (minRebuild, maxRebuild) = a.Rebuilds == 0 || b.Rebuilds == 0
            ? (a.Rebuilds == 0 ? b.MinRebuildColumns : a.MinRebuildColumns, Math.Max(a.MaxRebuildColumns, b.MaxRebuildColumns))
            : (Math.Min(a.MinRebuildColumns, b.MinRebuildColumns), Math.Max(a.MaxRebuildColumns, b.MaxRebuildColumns));
        return new LayoutSweep.Result(a.Layouts + b.Layouts, a.Rebuilds + b.Rebuilds, Math.Min(a.MinColumns, b.MinColumns),
            Math.Max(a.MaxColumns, b.MaxColumns), minRebuild, maxRebuild, Math.Max(a.MaxAttempts, b.MaxAttempts), a.Fallbacks + b.Fallbacks,
            Math.Max(a.TallestColumn, b.TallestColumn), Math.Max(a.HighestBoardTop, b.HighestBoardTop), a.Panel);
    }
}
