namespace Tumblewords.Game.Services;

/// <summary>The options an analytics session is started with.</summary>
public sealed record AnalyticsSessionOptions
{
    public bool LogEnabled { get; init; }
    public AnalyticsLogLevel LogLevel { get; init; } = AnalyticsLogLevel.Warn;
    public bool CaptureUncaughtExceptions { get; init; }
    public bool IncludeBackgroundSessionsInMetrics { get; init; }

    /// <summary>A return to the app within this many milliseconds continues the session.</summary>
    public int ContinueSessionMillis { get; init; } = 10000;
}
