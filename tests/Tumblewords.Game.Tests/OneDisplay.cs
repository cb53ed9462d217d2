namespace Tumblewords.Game.Tests;

/// <summary>
/// The tests that open windows on the one display the window tests share run one at a time: a
/// window that opens takes the keyboard and may cover another (see AssemblyInfo).
/// </summary>
public static class OneDisplay
{
    public const string COLLECTION = "one display";
}
