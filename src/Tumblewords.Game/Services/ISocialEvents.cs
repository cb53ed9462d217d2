namespace Tumblewords.Game.Services;

/// <summary>The social-login service's app events, which receive the same texts as analytics.</summary>
public interface ISocialEvents
{
    void LogAppEvent(string text);
}
