using System.Diagnostics;
using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests;

/// <summary>Runs the built game as its own process, as a player or a tool would.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(params string[] args) => RunWith(null, args);

    /// <summary>Runs the game from another folder holding its files (a copy with one of them changed).</summary>
    public static Result RunIn(string folder, params string[] args) => RunWith(start => start.ArgumentList[0] = Path.Combine(folder, "tumblewords.dll"), args);

    /// <summary>Runs the game with its start changed first: its environment, or the user it runs as.</summary>
    public static Result RunWith(Action<ProcessStartInfo>? setUp, params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "tumblewords.dll");
        var start = new ProcessStartInfo("dotnet", [exe, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        PrivateDisplay.Apply(start);
        setUp?.Invoke(start);
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit: " + string.Join(" ", args));
        }

        return new Result(p.ExitCode, output.Result, error.Result);
    }

    /// <summary>A new data directory of the run's own, removed with the others when the run ends.</summary>
    public static string TempDir() => TestFolders.New("tw-run-");
}
