namespace Tumblewords.Game.Services;

/// <summary>How much the analytics service writes to the debug log about itself.</summary>
public enum AnalyticsLogLevel
{
    Verbose,
    Debug,
    Info,
    Warn,
    Error,
}
