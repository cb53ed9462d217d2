using Tumblewords.Platform;

namespace Tumblewords.Services;

/// <summary>Starts the outside services and runs the social login that the start page and settings offer.</summary>
public sealed class SdkManager : Component
{
    public const string TAG = "SDKManager";

    /// <summary>Starts a social login. The login service is connected with the services work; until then this only logs.</summary>
    public void SocialLogin() => PlatformServices.Log.Write(TAG + "  login requested, no login service connected");
}
