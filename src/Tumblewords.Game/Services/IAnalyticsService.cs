namespace Tumblewords.Game.Services;

/// <summary>The analytics service with its session start.</summary>
public interface IAnalyticsService : IAnalyticsSdk
{
    void StartSession(AnalyticsSessionOptions options, string apiKey);
}
