using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Services;

/// <summary>The nodes of one advert card, built by the layout and driven by the advertising stand-in.</summary>
public sealed class AdCard
{
    /// <summary>The whole card; its full-screen backdrop catches every press meant for the game below.</summary>
    public required Node Root { get; init; }

    /// <summary>The advert itself; a press on it is a click on the advert.</summary>
    public required Button Body { get; init; }

    public required Button Close { get; init; }

    /// <summary>The countdown line under the advert.</summary>
    public required Label Note { get; init; }

    /// <summary>The bar that fills from the left as the countdown runs.</summary>
    public required Node ProgressFill { get; init; }

    public required float ProgressWidth { get; init; }

    /// <summary>Shows the whole seconds left after the caption and fills the bar by the time gone.</summary>
    public void ShowCountdown(string caption, long leftMicros, long totalMicros)
    {
        var wholeSeconds = (leftMicros + GameClock.MicrosPerSecond - 1) / GameClock.MicrosPerSecond;
        Note.Text = caption + wholeSeconds;
        ProgressFill.Size = ProgressFill.Size with { X = ProgressWidth * (totalMicros - leftMicros) / totalMicros };
    }
}
