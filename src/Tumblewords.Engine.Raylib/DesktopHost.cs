using Raylib_cs;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Engine.Timing;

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
    /// <summary>The window's icon among the assets: the game's tile logo, the launcher's icon too.</summary>
    public const string ICON = "Icon/tumblewords.png";

    public const string NO_DISPLAY = "no display found: run under a desktop session or xvfb-run, or use --headless";

    /// <summary>The window's flags, shared with the benchmark's empty window.</summary>
    public const ConfigFlags WINDOW_FLAGS = ConfigFlags.ResizableWindow;

    /// <summary>Each key with the one or two physical keys that stand for it (the main block's and the keypad's).</summary>
    private static readonly (Key Key, KeyboardKey First, KeyboardKey Second)[] Keys =
    [
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
        (Key.Digit1, KeyboardKey.One, KeyboardKey.Kp1),
        (Key.Digit2, KeyboardKey.Two, KeyboardKey.Kp2),
        (Key.Digit3, KeyboardKey.Three, KeyboardKey.Kp3),
        (Key.Digit4, KeyboardKey.Four, KeyboardKey.Kp4),
        (Key.PageUp, KeyboardKey.PageUp, KeyboardKey.Null),
        (Key.PageDown, KeyboardKey.PageDown, KeyboardKey.Null),
        (Key.Home, KeyboardKey.Home, KeyboardKey.Null),
        (Key.End, KeyboardKey.End, KeyboardKey.Null),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
        (Key.Shift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
        (Key.Alt, KeyboardKey.LeftAlt, KeyboardKey.RightAlt),
        (Key.N, KeyboardKey.N, KeyboardKey.Null),
        (Key.P, KeyboardKey.P, KeyboardKey.Null),
        (Key.R, KeyboardKey.R, KeyboardKey.Null),
        (Key.S, KeyboardKey.S, KeyboardKey.Null),
        (Key.D, KeyboardKey.D, KeyboardKey.Null),
    ];

    public const string PAD_FOUND = "game pad in use: ";
    public const string PAD_GONE = "game pad let go";

    /// <summary>The pad slots looked at for the first pad plugged in.</summary>
    private const int PAD_SLOTS = 4;

    /// <summary>Each pad button with the window library's name for it (its mapping database lays every known pad out alike).</summary>
    private static readonly (PadButton Button, GamepadButton Raylib)[] PadMap =
    [
        (PadButton.Up, GamepadButton.LeftFaceUp),
        (PadButton.Down, GamepadButton.LeftFaceDown),
        (PadButton.Left, GamepadButton.LeftFaceLeft),
        (PadButton.Right, GamepadButton.LeftFaceRight),
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Select, GamepadButton.MiddleLeft),
    ];

    private readonly Device device;

    // Kept from frame to frame, so reading the key queue allocates nothing.
    private readonly List<KeyboardKey> queuedKeys = [];
    private int padSlot = -1;
    private readonly List<Key> gameKeys = [];
    private RaylibRenderer? renderer;
    private bool focused = true;
    private bool paused;
    private PointerCursor cursor;

    /// <param name="scene">A scene built already (on another thread while the window opened) on a <see cref="PointerState"/>; a new one when null.</param>
    public DesktopHost(Device device, ServiceRegistry services, bool capFrameRate = true, Scene? scene = null)
    {
        RequireDisplay();
        this.device = device;
        OpenWindow();
        device.Clipboard = new RaylibClipboard();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(capFrameRate ? device.TargetFrameRate : 0);
        Input = scene == null ? new PointerState() : scene.Input as PointerState ?? throw new ArgumentException("the scene's input is not the window's pointer", nameof(scene));
        Scene = scene ?? new Scene(Input, services);
        Window = new DesktopWindow();
        HoverGlow.Attach(Scene);
        FocusRing.Attach(Scene);
    }

    /// <summary>Opens the window unless it is open, on the thread that will draw.</summary>
    public static void OpenWindow()
    {
        if (Raylib.IsWindowReady())
        {
            return;
        }

        WindowAssets.Require(FolderAssets.DefaultRoot);
        NativeLogs.Quiet();
        Raylib.SetConfigFlags(WINDOW_FLAGS);
        using (WindowProbe.RequireWindow())
        {
            Raylib.InitWindow(DEFAULT_WIDTH, DEFAULT_HEIGHT, "Tumblewords");
        }

        WindowProbe.RequireOpened();
        WindowPreparation.WindowOpened();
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
    public DesktopWindow Window { get; }
    public Scene Scene { get; }
    public Color ClearColor { get; set; } = new(16, 23, 58, 255);

    /// <summary>Asked before each frame whether the run is to end as if the window were closed (a signal came).</summary>
    public Func<bool>? CloseRequested { get; set; }

    /// <summary>The renderer; made after the window exists, since it needs a GL context.</summary>
    public RaylibRenderer Renderer(IAssets assets) => renderer ??= WindowPreparation.TakeRenderer(assets) ?? new RaylibRenderer(assets);

    /// <summary>Runs frames until the window closes or, when given, that much game time has passed.</summary>
    /// <param name="afterFrame">Called after each frame with its real length in milliseconds.</param>
    /// <param name="isLastFrame">Asked before each frame whether it is the last one, the one a screenshot is taken of.</param>
    public void Run(IAssets assets, double? seconds, string? screenshot, Action<double>? afterFrame = null, Func<bool>? isLastFrame = null)
    {
        var r = Renderer(assets);
        DesktopWindow.SetIcon(assets.PathOf(ICON));
        var endMicros = seconds.HasValue ? GameClock.ToMicros(seconds.Value) : long.MaxValue;
        while (!Raylib.WindowShouldClose() && CloseRequested?.Invoke() != true)
        {
            var last = Scene.Clock.RealMicros >= endMicros || isLastFrame?.Invoke() == true;
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            var dt = Math.Clamp(Raylib.GetFrameTime(), 0f, 0.1f);
            PollApp();
            if (PollShortcuts())
            {
                break;
            }

            DesktopWindow.Track();

            var mouse = r.ToLogical(Raylib.GetMousePosition());
            var queued = DrainKeyQueue();
            Input.Sample(mouse, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(),
                queued.Contains(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Escape), Raylib.IsMouseButtonPressed(MouseButton.Right),
                PointerInWindow());
            SampleKeys(queued);
            SamplePad(GameClock.ToMicros(dt));
            Scene.Frame(GameClock.ToMicros(dt));
            ApplyCursor();
            Scene.Services.Get<IAudio>().Update();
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

        // A close between two frames, or before the first (a signal while the game starts), keeps
        // where the window was last moved to all the same.
        Raylib.PollInputEvents();
        DesktopWindow.Track();
    }

    /// <summary>Moves the mouse pointer to a point of the scene, as a player's hand would; the bench sweeps it over the window.</summary>
    public void MovePointer(Vec2 logical)
    {
        if (renderer == null)
        {
            return;
        }

        var w = renderer.ToWindow(logical);
        Raylib.SetMousePosition((int)w.X, (int)w.Y);
    }

    public void Dispose()
    {
        renderer?.Dispose();
        WindowPreparation.WindowClosed();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The keys the game answers, from the window library's queue of presses (a press and release
    /// between two frames is in it, though the key is no longer down), and each repeat while held.
    /// </summary>
    private void SampleKeys(List<KeyboardKey> queued)
    {
        KeySet repeats = default, down = default;
        foreach (var (key, first, second) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(first) || (second != KeyboardKey.Null && Raylib.IsKeyPressedRepeat(second)))
            {
                repeats = repeats.With(key);
            }

            if (Raylib.IsKeyDown(first) || (second != KeyboardKey.Null && Raylib.IsKeyDown(second)))
            {
                down = down.With(key);
            }
        }

        Input.SampleKeys(Presses(queued, gameKeys), repeats, down);
    }

    /// <summary>
    /// The first pad plugged in, looked for anew each frame so that one plugged in or pulled out while
    /// the game runs is taken up or let go; with none, nothing is held.
    /// </summary>
    private void SamplePad(long frameMicros)
    {
        PadButtons down = default;
        var stick = Vec2.Zero;
        var found = -1;
        for (var pad = 0; pad < PAD_SLOTS; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad))
            {
                continue;
            }

            found = pad;

            foreach (var (button, raylibButton) in PadMap)
            {
                if (Raylib.IsGamepadButtonDown(pad, raylibButton))
                {
                    down = down.With(button);
                }
            }

            // The window library's y grows downward; the game's upward.
            stick = new Vec2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            break;
        }

        NotePad(found);
        Input.SamplePad(down, stick, frameMicros);
    }

    /// <summary>Logs a pad taken up or let go, once each time, so that a player's report says which pad the game saw.</summary>
    private void NotePad(int slot)
    {
        if (slot == padSlot)
        {
            return;
        }

        padSlot = slot;
        Scene.Services.TryGet<ILog>()?.Write(slot < 0 ? PAD_GONE : PAD_FOUND + Raylib.GetGamepadName_(slot));
    }

    /// <summary>The window library's presses since the last frame, in order; the queue holds them until the next poll.</summary>
    private List<KeyboardKey> DrainKeyQueue()
    {
        queuedKeys.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            queuedKeys.Add((KeyboardKey)k);
        }

        return queuedKeys;
    }

    /// <summary>The game's keys among the window library's presses, in order, into <paramref name="presses"/>; the others are left out.</summary>
    internal static List<Key> Presses(List<KeyboardKey> queued, List<Key> presses)
    {
        presses.Clear();
        foreach (var k in queued)
        {
            foreach (var (key, first, second) in Keys)
            {
                if (k == first || (second != KeyboardKey.Null && k == second))
                {
                    presses.Add(key);
                    break;
                }
            }
        }

        return presses;
    }

    /// <summary>Acts on the window's shortcuts; true when the player asked to quit.</summary>
    private bool PollShortcuts()
    {
        switch (DesktopShortcuts.Read(DataDirectoryRule.Current, k => Raylib.IsKeyDown(k), k => Raylib.IsKeyPressed(k)))
        {
            case DesktopShortcut.Quit:
                return true;
            case DesktopShortcut.ToggleFullscreen:
                Window.ToggleFullscreen();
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
