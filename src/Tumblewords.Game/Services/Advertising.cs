using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Services;

/// <summary>
/// The scene's advertising service and the count that decides when an interstitial is shown: at
/// the fourth level load after the last one, when one is ready.
/// </summary>
public sealed class Advertising(ILog log)
{
    private const string LOG = AdManager.TAG + "   ";

#pragma warning disable SA1307, SA1401, IDE1006 // the count's name in the advertising design
    /// <summary>Level loads since the last interstitial was shown.</summary>
    public int DeadCount;
#pragma warning restore SA1307, SA1401, IDE1006

    /// <summary>The advert service in use: none at all until the scene's outside services connect theirs.</summary>
    public IAdvertisingSdk Sdk { get; private set; } = new NoAdvertising();

    public void Connect(IAdvertisingSdk sdk) => Sdk = sdk;

    /// <summary>Called on every level load, before the level's data is read.</summary>
    public void RequestInterstitial()
    {
        DeadCount++;
        if (DeadCount < 4 || !Sdk.IsInterstitialReady())
        {
            return;
        }

        DeadCount = 0;
        log.Write(LOG + LogLines.SHOW_INTERSTITIAL);
        Sdk.ShowInterstitial();
    }
}
