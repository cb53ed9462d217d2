namespace Tumblewords.Engine.Timing;

/// <summary>
/// Waits a number of unscaled seconds: it runs out even while the time scale is 0, for overlays
/// that must keep working while the game behind them stands still.
/// </summary>
public sealed class WaitRealSeconds(double seconds) : Wait
{
    private long deadline;

    public double Duration { get; } = seconds;

    internal override void Begin(GameClock clock) => deadline = clock.RealMicros + GameClock.ToMicros(Duration);

    internal override bool IsOver(GameClock clock) => clock.RealMicros >= deadline;
}
