using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Tumblewords.Cli;

/// <summary>
/// The level check lays boards on every core, and each board is hundreds of short-lived nodes. Under
/// the workstation collector (one heap, which the game keeps for its small footprint) those cores
/// spend most of their time waiting on each other to allocate and collect: 2.5 times faster on 15
/// cores than on one. So a check on more than one core runs itself again, with the same line and
/// the same terminal, under the server collector with one heap a core, and answers with its exit code.
/// </summary>
public static class ServerCollectorRelaunch
{
    /// <summary>Set in the relaunched check, so that it never relaunches again.</summary>
    public const string MARK = "TUMBLEWORDS_RELAUNCHED";

    /// <summary>The relaunched check's exit code, or null when this process should run the check itself.</summary>
    public static int? Run(int cores)
    {
        if (cores <= 1 || GCSettings.IsServerGC || Environment.GetEnvironmentVariable(MARK) != null
            || SelfProcess.StartInfo(Environment.GetCommandLineArgs().Skip(1)) is not { } start)
        {
            return null;
        }

        start.Environment[MARK] = "1";
        start.Environment["DOTNET_gcServer"] = "1";
        // A heap a core from the start, not grown as the collector learns the load (the check is over by then).
        start.Environment["DOTNET_GCDynamicAdaptationMode"] = "0";
        // Hot code is compiled optimised as soon as it is hot: by default the runtime waits until no new
        // code has been compiled for a while, and on every core at once that while lasts most of the check.
        start.Environment["DOTNET_TC_CallCountingDelayMs"] = "0";
        start.Environment["DOTNET_GCHeapCount"] = Math.Min(cores, Environment.ProcessorCount).ToString("x", CultureInfo.InvariantCulture);
        try
        {
            using var check = Process.Start(start);
            if (check == null)
            {
                return null;
            }

            check.WaitForExit();
            return check.ExitCode;
        }
        catch (Win32Exception)
        {
            // The program cannot be started again (moved, or not allowed): the check runs here, only slower.
            return null;
        }
    }
}
