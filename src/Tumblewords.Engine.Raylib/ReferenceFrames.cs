using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The programs the benchmark compares the game with: a recorded frame drawn again the cheapest
/// way (what stands still under a dimmed screen drawn once into a render texture, the rest in one
/// batch, no scene to update), and an empty window opened with the game's flags.
/// </summary>
public static class ReferenceFrames
{
    /// <summary>
    /// Draws <paramref name="list"/> <paramref name="frames"/> times in the open window and returns
    /// the frame times and batches; with <paramref name="cacheStill"/> what comes before the dimmed
    /// screen is drawn once into a render texture, else every draw is made every frame.
    /// </summary>
    public static (List<double> Times, List<int> Batches) Replay(RaylibRenderer renderer, DrawList list, Color clear, int frames, bool cacheStill)
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        var still = cacheStill && list.DimIndex >= 0 ? list.DimIndex + 1 : 0;
        RenderTexture2D? layer = null;
        if (still > 0)
        {
            var target = Raylib.LoadRenderTexture(w, h);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(clear);
            renderer.BeginFrame(w, h);
            list.Replay(renderer, 0, still);
            RaylibRenderer.EndFrame();
            Raylib.EndTextureMode();
            layer = target;
        }

        var times = new List<double>(frames);
        var batches = new List<int>(frames);
        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            var started = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            if (layer is { } l)
            {
                // A render texture is stored upside down.
                Raylib.DrawTextureRec(l.Texture, new Rectangle(0, 0, w, -h), Vector2.Zero, Color.White);
            }

            renderer.BeginFrame(w, h);
            list.Replay(renderer, still, list.Count);
            RaylibRenderer.EndFrame();
            Raylib.EndDrawing();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            batches.Add(renderer.Batches + (layer.HasValue ? 1 : 0));
        }

        if (layer is { } done)
        {
            Raylib.UnloadRenderTexture(done);
        }

        return (times, batches);
    }

    /// <summary>
    /// Opens an empty window with the game's flags and clears it <paramref name="frames"/> times;
    /// returns the milliseconds from process start to the end of the first frame and the frame times.
    /// </summary>
    public static (double StartMilliseconds, List<double> Times) EmptyWindow(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(DesktopHost.WINDOW_FLAGS);
        Raylib.InitWindow(DesktopHost.DEFAULT_WIDTH, DesktopHost.DEFAULT_HEIGHT, "Tumblewords");
        Raylib.SetTargetFPS(0);
        var start = 0.0;
        var times = new List<double>(frames);
        var clear = new Color(16, 23, 58, 255);
        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            var started = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(clear);
            Raylib.EndDrawing();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (i == 0)
            {
                start = ProcessFigures.SinceStart();
            }
        }

        Raylib.CloseWindow();
        return (start, times);
    }
}
