using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Services;

/// <summary>
/// Our own social-login service: a sign-in card over the game with Continue and Cancel. While the
/// card is up the game is told it is hidden; its timing is unscaled, as the game's time stands
/// still behind it. Continue logs in with a user id that stays the same for the data directory;
/// Cancel ends the login as cancelled and leaves the player logged out. App events go to
/// <see cref="AnalyticsLogFile"/>, kept until the service is initialised. The user id is worked out
/// when it is first asked for, at a login: its hash needs the cryptography library, which a run
/// without a login then never loads.
/// </summary>
public sealed class SocialLoginStandIn(AnalyticsLogFile file, Func<string> userId) : Component, ISocialLoginSdk
{
    public const double INIT_SECONDS = 0.3;
    public const double SIGN_IN_SECONDS = 0.6;

    public required LoginCard Card { get; init; }

    private readonly List<string> pendingEvents = [];
    private Action<bool>? onGameShown;
    private Action<LoginResult>? loginCallback;
    private IReadOnlyList<string> requestedPermissions = [];

    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => CurrentAccessToken != null;
    public AccessToken? CurrentAccessToken { get; private set; }
    public int Activations { get; private set; }
    public bool IsShowing => Card.Root.ActiveSelf;
    public string UserId => knownUserId ??= userId();

    private string? knownUserId;

    /// <summary>A numeric user id derived from the device id, so it stays the same for one data directory.</summary>
    public static string UserIdFor(string deviceId)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes("social-login:" + deviceId));
        var n = BitConverter.ToUInt64(hash, 0) % 9_000_000_000_000_000UL + 1_000_000_000_000_000UL;
        return n.ToString(CultureInfo.InvariantCulture);
    }

    public void Init(Action onInitComplete, Action<bool> onGameShown)
    {
        this.onGameShown = onGameShown;
        StartRoutine(InitAfterDelay(onInitComplete));
    }

    public void ActivateApp() => Activations++;

    public void LogAppEvent(string text)
    {
        if (IsInitialized)
        {
            file.Append(AnalyticsLogFile.SOCIAL_SOURCE, text);
        }
        else
        {
            pendingEvents.Add(text);
        }
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<LoginResult> callback)
    {
        if (!IsInitialized)
        {
            StartRoutine(Later(() => callback(LoginResult.Failure("the login service is not initialised"))));
            return;
        }

        if (loginCallback != null)
        {
            StartRoutine(Later(() => callback(LoginResult.Failure("a login is already in progress"))));
            return;
        }

        loginCallback = callback;
        requestedPermissions = [.. permissions];
        Card.Status.Text = "";
        Card.Continue.Node.SetActive(true);
        Card.Cancel.Node.SetActive(true);
        Card.Root.SetActive(true);
        onGameShown?.Invoke(false);
    }

    protected override void Start()
    {
        Card.Continue.AddListener(OnContinue);
        Card.Cancel.AddListener(OnCancel);
    }

    private IEnumerator<object?> InitAfterDelay(Action onInitComplete)
    {
        yield return Wait.RealSeconds(INIT_SECONDS);
        IsInitialized = true;
        foreach (var text in pendingEvents)
        {
            file.Append(AnalyticsLogFile.SOCIAL_SOURCE, text);
        }

        pendingEvents.Clear();
        onInitComplete();
    }

    private void OnContinue()
    {
        if (loginCallback == null)
        {
            return;
        }

        Card.Continue.Node.SetActive(false);
        Card.Cancel.Node.SetActive(false);
        Card.Status.Text = "Signing in…";
        StartRoutine(SignIn());
    }

    private IEnumerator<object?> SignIn()
    {
        yield return Wait.RealSeconds(SIGN_IN_SECONDS);
        CurrentAccessToken = new AccessToken(UserId, requestedPermissions);
        End(LoginResult.Success(CurrentAccessToken));
    }

    private void OnCancel()
    {
        if (loginCallback == null)
        {
            return;
        }

        CurrentAccessToken = null;
        End(LoginResult.Cancel());
    }

    private void End(LoginResult result)
    {
        Card.Root.SetActive(false);
        onGameShown?.Invoke(true);
        var callback = loginCallback;
        loginCallback = null;
        callback?.Invoke(result);
    }

    private static IEnumerator<object?> Later(Action action)
    {
        yield return null;
        action();
    }
}
