using Tumblewords.Engine;

namespace Tumblewords.Game.Tests.Engine;

public sealed class FolderAssetsRootTests
{
    [Theory]
    [InlineData("Contents/MacOS/Assets", "Contents/MacOS/Assets")]
    [InlineData("Contents/Resources/Assets", "Contents/Resources/Assets")]
    [InlineData("Contents/MacOS/Assets,Contents/Resources/Assets", "Contents/MacOS/Assets")]
    [InlineData("", "Contents/MacOS/Assets")]
    public void Assets_are_found_beside_the_executable_else_in_the_bundles_resources(string folders, string expected)
    {
        var root = GameProcess.TempDir();
        foreach (var folder in folders.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
        }

        var executableFolder = Path.Combine(root, "Contents", "MacOS");
        Assert.Equal(Path.Combine(root, expected), FolderAssets.RootFor(executableFolder));
    }
}
