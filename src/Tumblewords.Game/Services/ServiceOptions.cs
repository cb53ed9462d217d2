namespace Tumblewords.Game.Services;

/// <summary>
/// How the outside services are stood in for in this run. The program sets <see cref="Current"/>
/// from its command line before any scene is built, so every mode that builds the scene gets it.
/// </summary>
public sealed record ServiceOptions
{
    public AdsMode Ads { get; init; } = AdsMode.On;

    /// <summary>Nobody is at the screen (headless runs and tools): advert cards close themselves.</summary>
    public bool Unattended { get; init; }

    /// <summary>`--reduced-motion`: this run moves as the reduced motion setting would, whatever is stored.</summary>
    public bool ReducedMotion { get; init; }

    public static ServiceOptions Current { get; set; } = new();
}
