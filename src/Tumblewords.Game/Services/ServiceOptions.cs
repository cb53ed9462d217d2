namespace Tumblewords.Game.Services;

/// <summary>
/// How the outside services are stood in for in this run: the program makes them from its command
/// line and hands them to the scene layout.
/// </summary>
public sealed record ServiceOptions
{
    public AdsMode Ads { get; init; } = AdsMode.On;

    /// <summary>Nobody is at the screen (headless runs and tools): advert cards close themselves.</summary>
    public bool Unattended { get; init; }

    /// <summary>`--reduced-motion`: this run moves as the reduced motion setting would, whatever is stored.</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>The dictionary is copied and opened on a worker, so the window's first frame does not wait for it.</summary>
    public bool DictionaryInBackground { get; init; }
}
