namespace Tumblewords.Engine.Timing;

/// <summary>
/// The scene's time. It counts in whole microseconds so that deadlines are exact: a wait of
/// 1.0 s started at tick 0 of a 50 Hz step ends on tick 50, not a tick late from rounding.
/// </summary>
public sealed class GameClock
{
    public const long MicrosPerSecond = 1_000_000;

    /// <summary>Length of one fixed step: 50 steps a second.</summary>
    public const long FixedStepMicros = 20_000;

    /// <summary>Most fixed steps run in one frame; a long stall is dropped rather than replayed.</summary>
    public const int MaxCatchUpSteps = 8;

    private long fixedAccumulator;

    /// <summary>Scaled time since the scene started.</summary>
    public long NowMicros { get; private set; }

    /// <summary>Unscaled time since the scene started.</summary>
    public long RealMicros { get; private set; }

    public long FixedTick { get; private set; }
    public long Frame { get; private set; }

    /// <summary>Scaled length of the current frame.</summary>
    public long DeltaMicros { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public double Now => NowMicros / (double)MicrosPerSecond;
    public float DeltaSeconds => DeltaMicros / (float)MicrosPerSecond;
    public static float FixedStepSeconds => FixedStepMicros / (float)MicrosPerSecond;

    public static long ToMicros(double seconds) => (long)Math.Round(seconds * MicrosPerSecond);

    /// <summary>Advances by one frame of real time and returns how many fixed steps fall into it.</summary>
    internal int BeginFrame(long realDeltaMicros)
    {
        Frame++;
        RealMicros += realDeltaMicros;
        DeltaMicros = (long)Math.Round(realDeltaMicros * (double)TimeScale);
        NowMicros += DeltaMicros;
        fixedAccumulator += DeltaMicros;
        var steps = (int)(fixedAccumulator / FixedStepMicros);
        fixedAccumulator -= steps * FixedStepMicros;
        if (steps > MaxCatchUpSteps)
        {
            steps = MaxCatchUpSteps;
        }

        return steps;
    }

    internal void CountFixedStep() => FixedTick++;
}
