using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Storage;

/// <summary>
/// Where saved data lives when no folder is given: each system's own place for an application's
/// data. A pure function of the system, its environment and the home folder, so every system's
/// rule can be checked on any machine.
/// </summary>
public static class DataDirectoryRule
{
    public static DesktopOs Current =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    /// <summary>
    /// Windows: %LOCALAPPDATA%\Tumblewords (else the home's AppData\Local). macOS: ~/Library/Application
    /// Support/Tumblewords. Linux: $XDG_DATA_HOME/tumblewords, else ~/.local/share/tumblewords.
    /// </summary>
    public static string Resolve(DesktopOs os, Func<string, string?> environment, string home)
    {
        switch (os)
        {
            case DesktopOs.Windows:
                var local = environment("LOCALAPPDATA");
                return Join('\\', string.IsNullOrEmpty(local) ? Join('\\', home, "AppData", "Local") : local, "Tumblewords");
            case DesktopOs.MacOS:
                return Join('/', home, "Library", "Application Support", "Tumblewords");
            default:
                var xdg = environment("XDG_DATA_HOME");
                return Join('/', string.IsNullOrEmpty(xdg) ? Join('/', home, ".local", "share") : xdg, "tumblewords");
        }
    }

    /// <summary>Joins with the target system's separator, whatever system this runs on.</summary>
    private static string Join(char separator, params string[] parts) =>
        string.Join(separator, parts.Select((p, i) => i == 0 ? p.TrimEnd(separator) : p.Trim(separator)));
}
