/*
 * Measures how fast a recorded frame can be redrawn: it reads the file, opens a window of the
 * recorded size, times each draw until the count is reached or the window is closed, and prints
 * one line of figures. It exits with 2 for bad arguments and 1 for a frame file it cannot read.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Tumblewords.LeanFrame;

// `Tumblewords.LeanFrame FRAME_FILE [FRAMES [SCREENSHOT.png]]`: draws the frame FRAMES times
// (default 600), prints its figures line and, when asked, saves the last frame. The file is what
// the game's `bench --reference` writes.
if (args.Length is < 1 or > 3 || (args.Length >= 2 && !int.TryParse(args[1], CultureInfo.InvariantCulture, out _)))
{
    Console.Error.WriteLine("usage: Tumblewords.LeanFrame FRAME_FILE [FRAMES [SCREENSHOT.png]]");
    return 2;
}

Frame frame;
try
{
    frame = Frame.Read(args[0]);
}
catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"Tumblewords.LeanFrame: {args[0]}: {e.Message}");
    return 1;
}

var frames = args.Length >= 2 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(frame.Width, frame.Height, "lean frame");
// Zero lifts the frame cap, so the times hold work and not waiting.
Raylib.SetTargetFPS(0);
using var painter = new Painter(frame);
var times = new List<double>(frames);
var start = 0.0;
for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    var started = Stopwatch.GetTimestamp();
    painter.DrawFrame();
    times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    if (i == 0)
    {
        using var self = Process.GetCurrentProcess();
        // Runs from the launch of the process to the end of the first frame, window and texture
        // loading included.
        start = (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}

if (args.Length == 3)
{
    // An extra draw outside the timed loop, so the read-back and the export stay out of the
    // figures.
    painter.DrawFrame(args[2]);
}

// Textures must be released before CloseWindow destroys their GL context.
painter.Dispose();
Raylib.CloseWindow();
// The figures are read by position: of 600 sorted times, the median is at index 300 and p99 at
// 594.
times.Sort();
var c = CultureInfo.InvariantCulture;
Console.WriteLine(string.Create(c,
    $"frames={times.Count} median_ms={times[times.Count / 2]:0.00} p99_ms={times[Math.Min(times.Count - 1, times.Count * 99 / 100)]:0.00} " +
    $"worst_ms={times[^1]:0.00} start_ms={start:0} peak_rss_mb={PeakResidentMib():0.0}"));
return 0;

static double PeakResidentMib()
{
    foreach (var line in File.ReadLines("/proc/self/status"))
    {
        if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
        {
            // Linux gives this peak in kB, so "204800 kB" becomes 200 MiB; the fallback below
            // starts from bytes and divides twice.
            return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
    }

    using var self = Process.GetCurrentProcess();
    return self.PeakWorkingSet64 / 1024.0 / 1024.0;
}
