using Tumblewords.Engine.Drawing;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli;

/// <summary>
/// One screen the benchmark times: it steers the built scene to the screen between frames and
/// keeps the frame times once the screen stands. The frames before that are not kept.
/// </summary>
public abstract class BenchScene(SceneLayout.Built built, int frames)
{
    protected SceneLayout.Built Built { get; } = built;

    /// <summary>The frames asked for; a scene that ends by itself (the level load) may keep fewer or more.</summary>
    protected int Frames { get; } = frames;

    // Room for the frames asked for, so that keeping them allocates nothing while they are timed.
    public List<double> Times { get; } = new(frames + 1);
    public List<int> Batches { get; } = new(frames + 1);

    /// <summary>Bytes the frame thread allocated over the frames kept, from the first kept frame's end to the last's.</summary>
    public long AllocatedBytes { get; private set; }

    private long allocatedAtFirst;

    /// <summary>True once the frames are measured; one more frame is drawn for the screenshot.</summary>
    public virtual bool Measured => Times.Count >= Frames;

    protected double Now => Built.GameController.Node.Scene.Clock.Now;

    /// <summary>What was drawn, for the first line of the report.</summary>
    public abstract string Describe();

    /// <summary>Called after every frame with its length; steers the scene, or keeps the time once <see cref="Measuring"/>.</summary>
    public void AfterFrame(double milliseconds, int batches)
    {
        if (Measuring && !Measured)
        {
            Times.Add(milliseconds + pendingMilliseconds);
            Batches.Add(batches);
            pendingMilliseconds = 0;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            if (Times.Count == 1)
            {
                allocatedAtFirst = allocated;
            }

            AllocatedBytes = allocated - allocatedAtFirst;
        }

        Steer();
    }

    /// <summary>Whether the frames now drawn are the ones to time.</summary>
    protected abstract bool Measuring { get; }

    /// <summary>Moves the scene on between frames.</summary>
    protected abstract void Steer();

    /// <summary>
    /// Runs what a player's press would run inside a frame (a button's handler) and counts its time
    /// into the next frame kept, as the frame that handled the press would have taken it.
    /// </summary>
    protected void Press(Action press)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        press();
        pendingMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private double pendingMilliseconds;

    /// <summary>Draws the scene once into <paramref name="renderer"/>, as the window's last frame showed it.</summary>
    public void RenderInto(IRenderer renderer) => Built.GameController.Node.Scene.Render(renderer);
}
