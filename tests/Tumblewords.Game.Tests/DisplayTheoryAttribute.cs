using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests;

/// <summary>A table of cases that needs a display (see <see cref="TestDisplay"/>); skipped with the reason when the run has none it can use.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = TestDisplay.Unusable;
}
