using Raylib_cs;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Runs a scene in a real, resizable window. The logical portrait screen is letterboxed into the
/// window and the mouse is mapped back to it; the left button is touch 0.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int DEFAULT_WIDTH = 540;
    public const int DEFAULT_HEIGHT = 960;
    public const string NO_DISPLAY = "no display found: run under a desktop session or xvfb-run, or use --headless";

    /// <summary>The window's flags, shared with the benchmark's empty window.</summary>
    public const ConfigFlags WINDOW_FLAGS = ConfigFlags.ResizableWindow;

    private readonly Device device;
    private RaylibRenderer? renderer;
    private bool focused = true;
    private bool paused;
    private PointerCursor cursor;

    /// <param name="scene">A scene built already (on another thread while the window opened) on a <see cref="PointerState"/>; a new one when null.</param>
    public DesktopHost(Device device, bool capFrameRate = true, Scene? scene = null)
    {
        RequireDisplay();
        this.device = device;
        OpenWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(capFrameRate ? device.TargetFrameRate : 0);
        Input = scene == null ? new PointerState() : scene.Input as PointerState ?? throw new ArgumentException("the scene's input is not the window's pointer", nameof(scene));
        Scene = scene ?? new Scene(Input);
        HoverGlow.Attach(Scene);
    }

    /// <summary>Opens the window unless it is open, on the thread that will draw.</summary>
    public static void OpenWindow()
    {
        if (Raylib.IsWindowReady())
        {
            return;
        }

        NativeLogs.Quiet();
        Raylib.SetConfigFlags(WINDOW_FLAGS);
        WindowProbe.RequireWindow();
        Raylib.InitWindow(DEFAULT_WIDTH, DEFAULT_HEIGHT, "Tumblewords");
        WindowProbe.RequireOpened();
    }

    /// <summary>
    /// The window library crashes without a display to open its window on; this says so first.
    /// Called before anything else of a window run is set up, and again by every new host.
    /// </summary>
    public static void RequireDisplay()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                                      && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            throw new StartupException(NO_DISPLAY);
        }
    }

    public PointerState Input { get; }
    public Scene Scene { get; }
    public Color ClearColor { get; set; } = new(16, 23, 58, 255);

    /// <summary>The renderer; made after the window exists, since it needs a GL context.</summary>
    public RaylibRenderer Renderer(IAssets assets) => renderer ??= new RaylibRenderer(assets);

    /// <summary>Runs frames until the window closes or, when given, that much game time has passed.</summary>
    /// <param name="afterFrame">Called after each frame with its real length in milliseconds.</param>
    /// <param name="isLastFrame">Asked before each frame whether it is the last one, the one a screenshot is taken of.</param>
    public void Run(IAssets assets, double? seconds, string? screenshot, Action<double>? afterFrame = null, Func<bool>? isLastFrame = null)
    {
        var r = Renderer(assets);
        var endMicros = seconds.HasValue ? GameClock.ToMicros(seconds.Value) : long.MaxValue;
        while (!Raylib.WindowShouldClose())
        {
            var last = Scene.Clock.RealMicros >= endMicros || isLastFrame?.Invoke() == true;
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            PollApp();
            if (PollShortcuts())
            {
                break;
            }

            var mouse = r.ToLogical(Raylib.GetMousePosition());
            Input.Sample(mouse, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(),
                Raylib.IsKeyPressed(KeyboardKey.Escape), Raylib.IsMouseButtonPressed(MouseButton.Right), PointerInWindow());
            Scene.Frame(GameClock.ToMicros(dt));
            ApplyCursor();
            PlatformServices.Audio.Update();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ClearColor);
            r.BeginFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Scene.Render(r);
            RaylibRenderer.EndFrame();
            if (last && screenshot != null)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, screenshot);
                Raylib.UnloadImage(image);
            }

            Raylib.EndDrawing();
            afterFrame?.Invoke(System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (last)
            {
                break;
            }
        }
    }

    public void Dispose()
    {
        renderer?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Acts on the window's shortcuts; true when the player asked to quit.</summary>
    private static bool PollShortcuts()
    {
        switch (DesktopShortcuts.Read(DataDirectoryRule.Current, k => Raylib.IsKeyDown(k), k => Raylib.IsKeyPressed(k)))
        {
            case DesktopShortcut.Quit:
                return true;
            case DesktopShortcut.ToggleFullscreen:
                Raylib.ToggleBorderlessWindowed();
                return false;
            default:
                return false;
        }
    }

    /// <summary>Over the window's client area; a drag carried outside it (the window keeps the mouse while a button is held) counts as out.</summary>
    private static bool PointerInWindow()
    {
        var p = Raylib.GetMousePosition();
        return Raylib.IsCursorOnScreen() && p.X >= 0 && p.Y >= 0 && p.X < Raylib.GetScreenWidth() && p.Y < Raylib.GetScreenHeight();
    }

    private void ApplyCursor()
    {
        var wanted = Scene.Hover.WantedCursor;
        if (wanted != cursor)
        {
            cursor = wanted;
            Raylib.SetMouseCursor(wanted == PointerCursor.PointingHand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private void PollApp()
    {
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            device.ReportFocus(nowFocused);
        }

        var nowPaused = Raylib.IsWindowMinimized();
        if (nowPaused != paused)
        {
            paused = nowPaused;
            device.ReportPause(nowPaused);
        }
    }
}
