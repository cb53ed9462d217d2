using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Hosting;

/// <summary>
/// Runs a scene with no window: virtual time advances only when the caller steps it, one fixed
/// step (20 ms) per frame, and the pointer and the keys are scripted.
/// </summary>
public sealed class HeadlessHost
{
    private Vec2 pointer;
    private bool down;
    private float wheel;
    private bool back;
    private bool secondary;
    private bool inWindow;
    private KeySet keysPressed;
    private KeySet keysDown;
    private PadButtons padOnce;
    private Vec2 stick;

    public HeadlessHost(ServiceRegistry? services = null)
    {
        Input = new PointerState();
        Scene = new Scene(Input, services);
    }

    public PointerState Input { get; }
    public Scene Scene { get; }
    public CountingRenderer Renderer { get; } = new();

    /// <summary>Draw every frame (off by default: headless runs only need the logic).</summary>
    public bool RenderFrames { get; set; }

    public static int FramesFor(double seconds) => (int)Math.Round(seconds * GameClock.MicrosPerSecond / GameClock.FixedStepMicros);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Input.Sample(pointer, down, wheel, back, secondary, inWindow);
            Input.SampleKeys(keysPressed, keysDown);
            Input.SamplePad(padOnce, stick, GameClock.FixedStepMicros);
            padOnce = default;
            wheel = 0;
            back = false;
            secondary = false;
            keysPressed = default;
            keysDown = default;
            Scene.Frame(GameClock.FixedStepMicros);
            if (RenderFrames)
            {
                Renderer.BeginFrame();
                Scene.Render(Renderer);
            }
        }
    }

    public void RunFor(double seconds) => Step(FramesFor(seconds));

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = FramesFor(maxSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void PointerDown(Vec2 at)
    {
        pointer = at;
        down = true;
    }

    public void PointerMove(Vec2 to) => pointer = to;

    public void PointerUp() => down = false;

    /// <summary>Turns the wheel over a point during the next frame (positive: away from the player).</summary>
    public void Wheel(Vec2 at, float notches)
    {
        pointer = at;
        wheel = notches;
    }

    /// <summary>Presses the back key (Esc on the desktop); the next frame sees it.</summary>
    public void PressBack() => back = true;

    /// <summary>Presses a key, with <paramref name="held"/> (Shift, Alt) held down; the next frame sees it.</summary>
    public void PressKey(Key key, params Key[] held)
    {
        keysPressed = keysPressed.With(key);
        keysDown = keysDown.With(key);
        foreach (var k in held)
        {
            keysDown = keysDown.With(k);
        }
    }

    /// <summary>Presses keys one after another, a frame each.</summary>
    public void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            PressKey(key);
            Step();
        }
    }

    /// <summary>Holds a pad button down for the next frame only; the frame after sees it go up.</summary>
    public void PressPad(PadButton button) => padOnce = padOnce.With(button);

    /// <summary>Presses pad buttons one after another, each down for a frame and up for the next.</summary>
    public void Pad(params PadButton[] buttons)
    {
        foreach (var button in buttons)
        {
            PressPad(button);
            Step(2);
        }
    }

    /// <summary>Puts the left stick where it stays (each axis -1 to 1, y upward) until moved again.</summary>
    public void Stick(Vec2 at) => stick = at;

    /// <summary>Clicks the secondary (right) button where the pointer is; the next frame sees it.</summary>
    public void RightClick() => secondary = true;

    /// <summary>Brings a mouse pointer over the window at a point, as a desktop mouse would be; the pointer starts outside.</summary>
    public void PointerEnter(Vec2 at)
    {
        pointer = at;
        inWindow = true;
    }

    /// <summary>Takes the mouse pointer out of the window.</summary>
    public void PointerLeave() => inWindow = false;

    /// <summary>A press and release on the same spot over two frames, as a tap would be.</summary>
    public void Tap(Vec2 at)
    {
        PointerDown(at);
        Step();
        PointerUp();
        Step();
    }
}
