using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

/// <summary>Analytics and social sinks that write what they receive into one list, tagged by service.</summary>
public sealed class RecordingSinks : IAnalyticsSdk, ISocialEvents
{
    public List<string> Received { get; } = [];

    public IEnumerable<string> Analytics => Received.Where(r => r.StartsWith("analytics: ", StringComparison.Ordinal)).Select(r => r[11..]);

    public void LogEvent(string text) => Received.Add("analytics: " + text);

    public void LogAppEvent(string text) => Received.Add("social: " + text);

    public static RecordingSinks Connect(TestWorld world)
    {
        var sinks = new RecordingSinks();
        world.Analytics.Connect(sinks, sinks);
        return sinks;
    }
}
