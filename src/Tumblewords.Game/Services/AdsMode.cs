namespace Tumblewords.Game.Services;

/// <summary>How the advertising stand-in behaves: the `--ads` option.</summary>
public enum AdsMode
{
    /// <summary>Adverts load after a moment and show as cards.</summary>
    On,

    /// <summary>No advertising service at all: nothing loads, nothing shows.</summary>
    Off,

    /// <summary>Every load and every show fails, so the failure paths can be seen.</summary>
    Fail,
}
