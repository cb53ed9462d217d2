using System.Diagnostics;

namespace Tumblewords.Cli;

/// <summary>Starts this program again as a process of its own, the way it was started itself.</summary>
public static class SelfProcess
{
    /// <summary>
    /// The start of this program with <paramref name="args"/>: the apphost runs as it is, the
    /// `dotnet` host needs the program's file first. Null when the process cannot tell its own path.
    /// </summary>
    public static ProcessStartInfo? StartInfo(IEnumerable<string> args)
    {
        if (Environment.ProcessPath is not { } host)
        {
            return null;
        }

        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }
}
