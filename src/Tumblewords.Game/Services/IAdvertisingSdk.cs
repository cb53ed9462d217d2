namespace Tumblewords.Game.Services;

/// <summary>The advertising service as the game uses it.</summary>
public interface IAdvertisingSdk
{
    bool IsInterstitialReady();

    void LoadInterstitial();

    void ShowInterstitial();

    void ShowRewardedVideo();
}
