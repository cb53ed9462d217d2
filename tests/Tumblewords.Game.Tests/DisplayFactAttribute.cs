using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests;

/// <summary>A test that needs a display (see <see cref="TestDisplay"/>); skipped with the reason when the run has none it can use.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    private bool ownServers;

    public DisplayFactAttribute() => Skip = TestDisplay.Unusable;

    /// <summary>The test starts X servers of its own as well (Xvfb), and is skipped without them.</summary>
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
