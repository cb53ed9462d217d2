namespace Tumblewords.Engine;

/// <summary>How a run is set up: where its data lives, its random seed and its logging.</summary>
public sealed record HostOptions
{
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public bool Verbose { get; init; }

    /// <summary>The writable data directory: the option, else $XDG_DATA_HOME/tumblewords, else ~/.local/share/tumblewords.</summary>
    public string ResolveDataDirectory()
    {
        if (!string.IsNullOrEmpty(DataDirectory))
        {
            return Path.GetFullPath(DataDirectory);
        }

        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "tumblewords");
    }
}
