using System.Diagnostics;
using System.Globalization;

namespace Tumblewords.Game.Tests;

/// <summary>
/// One folder a test run keeps its data directories in, so a machine that runs the suite again and
/// again does not fill its temporary folder with saved games. The test runner stops its host soon
/// after the last test, often while the folder is still being removed, so each run also removes the
/// folders of earlier runs whose host has gone.
/// </summary>
internal static class TestFolders
{
    private const string PREFIX = "tw-tests-";
    private const string OWNER_FILE = "owner";

    private static readonly Lazy<string> Root = new(() =>
    {
        RemoveLeftOvers();
        var root = Directory.CreateTempSubdirectory(PREFIX).FullName;
        File.WriteAllText(Path.Combine(root, OWNER_FILE), OwnerText(Process.GetCurrentProcess()));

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

    /// <summary>Who made a run's folder: the process id and its start, so a later process given the same id is not taken for it.</summary>
    private static string OwnerText(Process process) =>
        process.Id.ToString(CultureInfo.InvariantCulture) + " " + process.StartTime.ToUniversalTime().Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The folders of earlier runs whose host has gone. A folder without its owner is either being
    /// made this moment by a run beside this one or was left by a version of the suite that wrote
    /// none; only the second is old.
    /// </summary>
    private static void RemoveLeftOvers()
    {
        foreach (var folder in Directory.EnumerateDirectories(Path.GetTempPath(), PREFIX + "*"))
        {
            var owner = Path.Combine(folder, OWNER_FILE);
            var gone = File.Exists(owner)
                ? !IsRunning(File.ReadAllText(owner))
                : Directory.GetLastWriteTimeUtc(folder) < DateTime.UtcNow.AddHours(-1);
            if (gone)
            {
                Remove(folder);
            }
        }
    }

    private static bool IsRunning(string ownerText)
    {
        var parts = ownerText.Split(' ');
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var id))
        {
            return false;
        }

        try
        {
            using var process = Process.GetProcessById(id);
            return OwnerText(process) == ownerText;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            // No such process, or it ended as it was looked at.
            return false;
        }
    }

    private static void Remove(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A game a test left running may still hold a file: the next run removes the rest.
        }
        catch (UnauthorizedAccessException)
        {
            // A test that took a folder's rights away, or another user's run: the same.
        }
    }
}
