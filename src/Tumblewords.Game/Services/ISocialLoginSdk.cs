namespace Tumblewords.Game.Services;

/// <summary>The social-login service as the game uses it.</summary>
public interface ISocialLoginSdk : ISocialEvents
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The current login's token; null while logged out.</summary>
    AccessToken? CurrentAccessToken { get; }

    /// <summary>
    /// Starts the service. <paramref name="onInitComplete"/> is called once, ready or not;
    /// <paramref name="onGameShown"/> is called with false when the service covers the game and true when it uncovers it.
    /// </summary>
    void Init(Action onInitComplete, Action<bool> onGameShown);

    void ActivateApp();

    /// <summary>Asks the player to log in; <paramref name="callback"/> is called once when the login ends.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> callback);
}
