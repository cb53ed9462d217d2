namespace Tumblewords.Game.Services;

/// <summary>An advertising service that never has an advert: every request simply finds nothing.</summary>
public sealed class NoAdvertising : IAdvertisingSdk
{
    public bool IsInterstitialReady() => false;

    public void LoadInterstitial()
    {
    }

    public void ShowInterstitial()
    {
    }

    public void ShowRewardedVideo()
    {
    }
}
