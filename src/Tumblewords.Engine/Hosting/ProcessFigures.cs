using System.Diagnostics;
using System.Globalization;

namespace Tumblewords.Engine.Hosting;

/// <summary>Start-up time and peak memory of this process, for the benchmark's report.</summary>
public static class ProcessFigures
{
    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The peak resident memory in KiB (VmHWM), or the current working set where /proc is absent.</summary>
    public static long PeakResidentKib()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }

        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1024;
    }
}
