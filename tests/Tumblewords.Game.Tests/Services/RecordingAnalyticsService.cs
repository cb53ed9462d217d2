/*
 * Writes session starts and events into a list supplied by the test, which other doubles can share
 * so that the order of calls across services shows.
 */
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

/// <summary>An analytics service that records its session start and events.</summary>
public sealed class RecordingAnalyticsService(List<string> calls) : IAnalyticsService
{
    public AnalyticsSessionOptions? Options { get; private set; }

    public void StartSession(AnalyticsSessionOptions options, string apiKey)
    {
        Options = options;
        // Records only whether the key matched, not the key.
        calls.Add("analytics start " + (apiKey == BuildSettings.AnalyticsApiKey ? "with the build key" : "with another key"));
    }

    public void LogEvent(string text) => calls.Add("analytics event " + text);
}
