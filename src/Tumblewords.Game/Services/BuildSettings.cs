using System.Reflection;
using System.Text.RegularExpressions;

namespace Tumblewords.Game.Services;

/// <summary>
/// The service keys compiled into the program from MSBuild properties (see Tumblewords.csproj).
/// They are handed to the services and never written to a log, the screen or a file.
/// </summary>
public static partial class BuildSettings
{
    public static string AdAppKey { get; } = Read("TumblewordsAdAppKey");

    public static string AnalyticsApiKey { get; } = Read("TumblewordsAnalyticsApiKey");

    /// <summary>An advertising application key is 8 lowercase hexadecimal characters.</summary>
    public static bool IsAdAppKey(string? key) => key != null && AdKeyPattern().IsMatch(key);

    /// <summary>An analytics API key is 20 upper-case letters and digits.</summary>
    public static bool IsAnalyticsApiKey(string? key) => key != null && AnalyticsKeyPattern().IsMatch(key);

    private static string Read(string name) =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == name)?.Value ?? "";

    [GeneratedRegex("^[0-9a-f]{8}$")]
    private static partial Regex AdKeyPattern();

    [GeneratedRegex("^[0-9A-Z]{20}$")]
    private static partial Regex AnalyticsKeyPattern();
}
