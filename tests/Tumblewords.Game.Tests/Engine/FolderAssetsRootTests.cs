/*
 * Builds bundle folders under a temporary root and checks which assets path FolderAssets.RootFor
 * picks for an executable in Contents/MacOS. When both candidates exist, the one beside the
 * executable wins over Contents/Resources.
 */
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Game.Tests.Engine;

public sealed class FolderAssetsRootTests
{
    [Theory]
    [InlineData("Contents/MacOS/Assets", "Contents/MacOS/Assets")]
    [InlineData("Contents/Resources/Assets", "Contents/Resources/Assets")]
    [InlineData("Contents/MacOS/Assets,Contents/Resources/Assets", "Contents/MacOS/Assets")]
    [InlineData("", "Contents/MacOS/Assets")]
    public void AssetsAreFoundBesideTheExecutableElseInTheBundlesResources(string folders, string expected)
    {
        var root = GameProcess.TempDir();
        // Only the listed folders are created, so the result depends on what exists on disk.
        foreach (var folder in folders.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
        }

        var executableFolder = Path.Combine(root, "Contents", "MacOS");
        Assert.Equal(Path.Combine(root, expected), FolderAssets.RootFor(executableFolder));
    }
}
