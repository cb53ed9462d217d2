namespace Tumblewords.Game.Services;

/// <summary>The whole advertising service: what the game calls, its start-up and its events.</summary>
public interface IAdvertisingService : IAdvertisingSdk, IAdvertisingEvents
{
    /// <summary>Starts the service; adverts become loadable.</summary>
    void Init(string appKey);

    /// <summary>A diagnostic of the service's set-up; the game relies on nothing from it.</summary>
    void ValidateIntegration();

    void ShouldTrackNetworkState(bool track);

    /// <summary>Told when the app is paused (true) or resumed (false).</summary>
    void OnApplicationPause(bool paused);
}
