using Tumblewords.Engine.Hosting;

namespace Tumblewords.Game.Services;

/// <summary>
/// Our own analytics service: events go to <see cref="AnalyticsLogFile"/>. Events logged before the
/// session starts are kept and written when it starts, since the start order of the scene's
/// components is not fixed. The session's options are kept for whoever inspects the service; the
/// file is its only output.
/// </summary>
public sealed class AnalyticsLogStandIn(AnalyticsLogFile file, ILog log) : IAnalyticsService
{
    private readonly List<string> pending = [];

    public AnalyticsSessionOptions? Options { get; private set; }
    public bool IsStarted { get; private set; }

    public void StartSession(AnalyticsSessionOptions options, string apiKey)
    {
        Options = options;
        if (!BuildSettings.IsAnalyticsApiKey(apiKey))
        {
            log.Write("analytics: the API key is not 20 upper-case letters and digits; the session does not start");
            return;
        }

        IsStarted = true;
        foreach (var text in pending)
        {
            Write(text);
        }

        pending.Clear();
    }

    public void LogEvent(string text)
    {
        if (IsStarted)
        {
            Write(text);
        }
        else
        {
            pending.Add(text);
        }
    }

    private void Write(string text) => file.Append(AnalyticsLogFile.ANALYTICS_SOURCE, text);
}
