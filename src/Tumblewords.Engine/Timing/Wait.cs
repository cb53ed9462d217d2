namespace Tumblewords.Engine.Timing;

/// <summary>What a routine yields: a wait for scaled seconds, or for a condition.</summary>
public abstract class Wait
{
    public static Wait Seconds(double seconds) => new WaitSeconds(seconds);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    /// <summary>A wait on unscaled time, which a time scale of 0 does not hold up.</summary>
    public static Wait RealSeconds(double seconds) => new WaitRealSeconds(seconds);

    internal abstract void Begin(GameClock clock);

    internal abstract bool IsOver(GameClock clock);
}

/// <summary>Waits a number of scaled seconds, to an absolute deadline fixed when the wait begins.</summary>
public sealed class WaitSeconds(double seconds) : Wait
{
    private long deadline;

    public double Duration { get; } = seconds;

    internal override void Begin(GameClock clock) => deadline = clock.NowMicros + GameClock.ToMicros(Duration);

    internal override bool IsOver(GameClock clock) => clock.NowMicros >= deadline;
}

/// <summary>Waits until a condition holds; tested once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override void Begin(GameClock clock)
    {
    }

    internal override bool IsOver(GameClock clock) => condition();
}
