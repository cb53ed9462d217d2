namespace Tumblewords.Game.Tests;

/// <summary>A test that needs a real display (an X server); skipped with the reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = NoDisplay;

    /// <summary>Why a window test cannot run here, or null when there is a display.</summary>
    internal static string? NoDisplay =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? "needs a display: run under xvfb-run (as .ci/run does)" : null;
}
