using Tumblewords.Engine.Storage;

namespace Tumblewords.Engine.Hosting;

/// <summary>How a run is set up: where its data lives, its random seed and its logging.</summary>
public sealed record HostOptions
{
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public bool Verbose { get; init; }

    /// <summary>The writable data directory: the option, else the system's place for it (see <see cref="DataDirectoryRule"/>).</summary>
    public string ResolveDataDirectory()
    {
        if (!string.IsNullOrEmpty(DataDirectory))
        {
            return Path.GetFullPath(DataDirectory);
        }

        return DataDirectoryRule.Resolve(DataDirectoryRule.Current, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }
}
