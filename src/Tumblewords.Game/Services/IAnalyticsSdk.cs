namespace Tumblewords.Game.Services;

/// <summary>The analytics service as the game uses it: events logged by their text.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string text);
}
