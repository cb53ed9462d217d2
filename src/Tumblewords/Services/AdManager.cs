using Tumblewords.Platform;

namespace Tumblewords.Services;

/// <summary>Decides when an interstitial is shown: at the fourth level load after the last one, when one is ready.</summary>
public sealed class AdManager : Component
{
    public const string TAG = "AdManager";

    /// <summary>Level loads since the last interstitial was shown.</summary>
    public static int deadCount;

    public static IAdvertisingSdk Sdk { get; set; } = new NoAdvertising();

    public static void RequestInterstitial()
    {
        deadCount++;
        if (deadCount < 4 || !Sdk.IsInterstitialReady())
        {
            return;
        }

        deadCount = 0;
        PlatformServices.Log.Write(TAG + "   调播放插频的函数");
        Sdk.ShowInterstitial();
    }

    protected override void Start()
    {
        deadCount = 0;
        PlatformServices.Log.Write(TAG + "   AD INIT");
    }
}
