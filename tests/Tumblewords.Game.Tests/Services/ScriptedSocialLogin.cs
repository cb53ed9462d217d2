/*
 * Plays the social-login service under the test's control: initialising completes at once, while a
 * login stays open until the test invokes the stored callback.
 */
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Tests.Services;

/// <summary>A social-login service whose answers the test decides.</summary>
public sealed class ScriptedSocialLogin(List<string> calls) : ISocialLoginSdk
{
    public bool IsInitialized { get; set; }
    /// <summary>
    /// Follows the token alone, so a test logs the user in or out by setting CurrentAccessToken.
    /// </summary>
    public bool IsLoggedIn => CurrentAccessToken != null;
    public AccessToken? CurrentAccessToken { get; set; }

    /// <summary>Whether initialising makes the service ready.</summary>
    public bool InitSucceeds { get; set; } = true;

    public Action<bool>? OnGameShown { get; private set; }
    public Action<LoginResult>? PendingLogin { get; private set; }
    public IReadOnlyList<string>? RequestedPermissions { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onGameShown)
    {
        calls.Add("social init");
        OnGameShown = onGameShown;
        // Set before the completion callback, which runs in both cases and can only tell success
        // from failure by this flag.
        IsInitialized = InitSucceeds;
        onInitComplete();
    }

    public void ActivateApp() => calls.Add("social activate");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> callback)
    {
        RequestedPermissions = permissions;
        PendingLogin = callback;
    }

    public void LogAppEvent(string text) => calls.Add("social event " + text);
}
