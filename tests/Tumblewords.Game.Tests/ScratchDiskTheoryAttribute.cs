namespace Tumblewords.Game.Tests;

/// <summary>A table of cases on a <see cref="ScratchDisk"/>; skipped with the reason where one cannot be made.</summary>
public sealed class ScratchDiskTheoryAttribute : TheoryAttribute
{
    public ScratchDiskTheoryAttribute() => Skip = ScratchDisk.Unusable;
}
