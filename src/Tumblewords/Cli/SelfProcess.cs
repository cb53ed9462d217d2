using System.Diagnostics;

namespace Tumblewords.Cli;

/// <summary>Starts this program again as a process of its own, the way it was started itself.</summary>
public static class SelfProcess
{
    /// <summary>What a run printed, its exit code and its seconds from start to exit.</summary>
    public sealed record Result(int ExitCode, string Output, string Error, double Seconds);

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

    /// <summary>Runs this program with <paramref name="args"/> to its end, its output and errors collected.</summary>
    public static Result Run(IReadOnlyList<string> args)
    {
        var info = StartInfo(args) ?? throw new BenchRunException("bench: this process cannot tell its own path");
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new BenchRunException("bench: the program could not be started again");
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return new Result(process.ExitCode, output, error.Result, clock.Elapsed.TotalSeconds);
    }
}
