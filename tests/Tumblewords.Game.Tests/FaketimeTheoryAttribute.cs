namespace Tumblewords.Game.Tests;

/// <summary>A table of cases that sets the machine's clock with faketime; skipped with the reason when it is not installed.</summary>
public sealed class FaketimeTheoryAttribute : TheoryAttribute
{
    public const string FAKETIME = "/usr/bin/faketime";

    public FaketimeTheoryAttribute() => Skip = File.Exists(FAKETIME) ? null : "needs faketime: apt-get install faketime";
}
