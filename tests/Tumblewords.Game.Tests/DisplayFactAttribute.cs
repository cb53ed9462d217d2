namespace Tumblewords.Game.Tests;

/// <summary>A test that needs a real display (an X server); skipped with the reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "needs a display: run under xvfb-run (as .ci/run does)";
        }
    }
}
