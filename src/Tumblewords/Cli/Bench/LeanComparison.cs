using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Cli;

/// <summary>
/// The plain raylib program of benchmarks/Tumblewords.LeanFrame, run on the frame the game drew
/// last: the same screen drawn from the same atlas the cheapest way (no fringes, what stands under
/// the dimmed screen drawn once into a render texture), in a process of its own started right
/// after the game's frames, so both meet the same load.
/// </summary>
public static partial class LeanComparison
{
    /// <summary>The figures of the plain program's run, or a reason it could not run.</summary>
    public sealed record Figures(double Median, double Start, double PeakMib, string Line);

    /// <summary>Writes the frame and the atlas to <paramref name="folder"/>, runs the plain program on them and reads its figures line; the folder is removed afterwards.</summary>
    public static Figures Run(DrawList frame, RaylibRenderer renderer, IAssets assets, DesktopHost host, int frames, string folder)
    {
        try
        {
            return RunIn(frame, renderer, assets, host, frames, folder);
        }
        finally
        {
            if (Directory.Exists(folder) && Environment.GetEnvironmentVariable("TUMBLEWORDS_KEEP_LEAN_FRAME") == null)
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static Figures RunIn(DrawList frame, RaylibRenderer renderer, IAssets assets, DesktopHost host, int frames, string folder)
    {
        var program = ProgramPath();
        if (program.Length == 0)
        {
            throw new BenchRunException("bench: the plain program is not built: build the solution, or benchmarks/Tumblewords.LeanFrame, in this configuration");
        }

        var file = LeanFrameWriter.Write(frame, renderer, assets, host.ClearColor, folder);
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(program);
        info.ArgumentList.Add(file);
        info.ArgumentList.Add(frames.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(info) ?? throw new BenchRunException("bench: the plain program could not be started");
        var error = process.StandardError.ReadToEndAsync();
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var m = Line().Match(text);
        if (process.ExitCode != 0 || !m.Success)
        {
            throw new BenchRunException($"bench: the plain program failed: {(error.Result + text).Trim()}");
        }

        var c = CultureInfo.InvariantCulture;
        return new Figures(double.Parse(m.Groups[1].Value, c), double.Parse(m.Groups[2].Value, c), double.Parse(m.Groups[3].Value, c),
            m.Value);
    }

    /// <summary>
    /// Where the solution's build put the plain program: found from this program's own folder up, in
    /// the same configuration (it is a developer's tool, never in a package). Empty when none is built.
    /// </summary>
    private static string ProgramPath()
    {
        var configuration = typeof(LeanComparison).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Release";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var program = Path.Combine(dir.FullName, "benchmarks", "Tumblewords.LeanFrame", "bin", configuration, "net10.0", "Tumblewords.LeanFrame.dll");
            if (File.Exists(program))
            {
                return program;
            }
        }

        return "";
    }

    [GeneratedRegex(@"frames=\d+ median_ms=([\d.]+) .*start_ms=([\d.]+) peak_rss_mb=([\d.]+)")]
    private static partial Regex Line();
}
