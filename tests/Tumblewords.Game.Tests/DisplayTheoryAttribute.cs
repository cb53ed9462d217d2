namespace Tumblewords.Game.Tests;

/// <summary>A table of cases that needs a real display (an X server); skipped with the reason when there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = DisplayFactAttribute.NoDisplay;
}
