namespace Tumblewords.Game.Tests;

/// <summary>
/// One folder a test run keeps its data directories in, removed when the run ends, so a machine
/// that runs the suite again and again does not fill its temporary folder with saved games.
/// </summary>
internal static class TestFolders
{
    private static readonly Lazy<string> Root = new(() =>
    {
        var root = Directory.CreateTempSubdirectory("tw-tests-").FullName;

        // Made for its owner alone; some tests run the game as another user, who must reach its folders.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(root, File.GetUnixFileMode(root) | UnixFileMode.GroupRead | UnixFileMode.GroupExecute
                | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(root);
        return root;
    });

    /// <summary>A new, empty folder of this run's.</summary>
    public static string New(string prefix) =>
        Directory.CreateDirectory(Path.Combine(Root.Value, prefix + Guid.NewGuid().ToString("N"))).FullName;

    private static void Remove(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A game a test left running may still hold a file: the folder stays for the system to clear.
        }
        catch (UnauthorizedAccessException)
        {
            // A test that took a folder's rights away: the same.
        }
    }
}
