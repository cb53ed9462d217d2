using System.Diagnostics;
using System.Text;
using Tumblewords.Game.Tests.XServer;

namespace Tumblewords.Game.Tests;

/// <summary>The built game started as its own process and left running; disposing it kills the process.</summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private RunningGame(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>The game's process id, which its window carries too and a signal is sent to.</summary>
    public int Id => process.Id;

    /// <summary>The exit code once the game has ended.</summary>
    public int ExitCode => process.ExitCode;

    /// <summary>What the game wrote so far, for failure messages.</summary>
    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    public static RunningGame Start(params string[] args) => StartWith(null, args);

    /// <summary>Starts the game with its start changed first (its environment, or a program it runs under).</summary>
    public static RunningGame StartWith(Action<ProcessStartInfo>? setUp, params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "tumblewords.dll");
        var start = new ProcessStartInfo("dotnet", [exe, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        PrivateDisplay.Apply(start);
        setUp?.Invoke(start);
        return new RunningGame(Process.Start(start)!);
    }

    /// <summary>Waits for the game to end by itself; false if it had not within the limit.</summary>
    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }

        process.Dispose();
    }

    private void Append(string? line)
    {
        if (line == null)
        {
            return;
        }

        lock (output)
        {
            output.AppendLine(line);
        }
    }
}
