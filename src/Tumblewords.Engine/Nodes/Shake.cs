using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Shakes its node sideways about where it stood, a few pixels, dying down to rest exactly where
/// it started. Shaking again while it shakes starts over from the same resting place.
/// </summary>
public sealed class Shake : Component, IFrameUpdate
{
    public const double SECONDS = 0.3;
    public const float AMPLITUDE = 8;
    private const int CYCLES = 4;

    private Vec2 rest;
    private long startMicros;
    private double seconds;
    private float amplitude;
    private Action? onEnd;

    public bool IsShaking { get; private set; }

    /// <summary>Shakes a node, adding the shake to it the first time; <paramref name="onEnd"/> runs when it comes to rest.</summary>
    public static Shake Start(Node node, Action? onEnd = null, double seconds = SECONDS, float amplitude = AMPLITUDE)
    {
        var shake = node.GetComponent<Shake>() ?? node.AddComponent(new Shake());
        shake.Begin(onEnd, seconds, amplitude);
        return shake;
    }

    public void FrameUpdate()
    {
        if (!IsShaking)
        {
            return;
        }

        var t = (Scene.Clock.NowMicros - startMicros) / (seconds * GameClock.MicrosPerSecond);
        if (t >= 1)
        {
            Stop();
            return;
        }

        // Under reduced motion the shake keeps its time (what shows during it stays as long) but not its movement.
        var offset = Scene.ReducedMotion ? 0 : amplitude * (float)((1 - t) * Math.Sin(2 * Math.PI * CYCLES * t));
        Node.LocalPosition = rest + new Vec2(offset, 0);
    }

    /// <summary>A node hidden mid-shake is put back at rest.</summary>
    protected override void OnDisable() => Stop();

    private void Begin(Action? end, double duration, float size)
    {
        if (!IsShaking)
        {
            rest = Node.LocalPosition;
        }

        onEnd = end;
        seconds = duration;
        amplitude = size;
        startMicros = Scene.Clock.NowMicros;
        IsShaking = true;
    }

    private void Stop()
    {
        if (!IsShaking)
        {
            return;
        }

        IsShaking = false;
        Node.LocalPosition = rest;
        var end = onEnd;
        onEnd = null;
        end?.Invoke();
    }
}
