/*
 * Checks where saved data goes on each desktop system, passing the system, the environment and the
 * home folder in as plain values, so every case runs on any machine. A last test covers a folder
 * given in the options.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Game.Tests.Engine;

public sealed class DataDirectoryRuleTests
{
    /// <summary>
    /// Each system heeds only its own variable, an empty value counts as unset, and a trailing
    /// separator on the home folder is not doubled.
    /// </summary>
    [Theory]
    [InlineData(DesktopOs.Windows, "LOCALAPPDATA", @"C:\Users\ann\AppData\Local", @"C:\Users\ann", @"C:\Users\ann\AppData\Local\Tumblewords")]
    [InlineData(DesktopOs.Windows, null, null, @"C:\Users\ann", @"C:\Users\ann\AppData\Local\Tumblewords")]
    [InlineData(DesktopOs.Windows, "XDG_DATA_HOME", "/ignored", @"C:\Users\ann\", @"C:\Users\ann\AppData\Local\Tumblewords")]
    [InlineData(DesktopOs.MacOS, null, null, "/Users/ann", "/Users/ann/Library/Application Support/Tumblewords")]
    [InlineData(DesktopOs.MacOS, "XDG_DATA_HOME", "/ignored", "/Users/ann", "/Users/ann/Library/Application Support/Tumblewords")]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME", "/data/ann", "/home/ann", "/data/ann/tumblewords")]
    [InlineData(DesktopOs.Linux, "XDG_DATA_HOME", "", "/home/ann", "/home/ann/.local/share/tumblewords")]
    [InlineData(DesktopOs.Linux, "LOCALAPPDATA", "/ignored", "/home/ann/", "/home/ann/.local/share/tumblewords")]
    public void EachSystemKeepsSavedDataInItsOwnPlace(DesktopOs os, string? name, string? value, string home, string expected)
    {
        // Only the named variable exists; every other lookup, or all of them when name is null,
        // gives null.
        string? Environment(string key) => key == name ? value : null;
        Assert.Equal(expected, DataDirectoryRule.Resolve(os, Environment, home));
    }

    [Fact]
    public void AGivenFolderWinsOverTheSystemsPlace()
    {
        // A relative folder comes back as a full path, with no application name added.
        Assert.Equal(Path.GetFullPath("some/where"), new HostOptions { DataDirectory = "some/where" }.ResolveDataDirectory());
    }
}
