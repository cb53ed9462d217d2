using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests;

/// <summary>A table of cases that needs a display (see <see cref="TestDisplay"/>); skipped with the reason when the run has none it can use.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    private bool ownServers;

    public DisplayTheoryAttribute() => Skip = TestDisplay.Unusable;

    /// <summary>The cases start X servers of their own as well (Xvfb), and are skipped without them.</summary>
    public bool OwnServers
    {
        get => ownServers;
        set
        {
            ownServers = value;
            Skip = value ? TestDisplay.NoOwnServers : TestDisplay.Unusable;
        }
    }
}
