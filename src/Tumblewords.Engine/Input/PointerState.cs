namespace Tumblewords.Engine.Input;

/// <summary>
/// Turns "is the button down, where is the pointer" samples into touch phases. Both backends feed
/// it once per frame, so the desktop mouse and the scripted pointer behave alike; the keys and the
/// game pad are sampled after the pointer, in that order.
/// </summary>
public sealed class PointerState : IInput
{
    private readonly List<Key> backlog = [];
    private bool wasDown;
    private KeySet keysPressed;
    private KeySet keysDown;
    private readonly PadRepeat padRepeat = new();
    private PadButtons padDown;
    private PadButtons padPressed;

    public Vec2 PointerPosition { get; private set; }
    public int TouchCount { get; private set; }
    public TouchPhase Touch0Phase { get; private set; } = TouchPhase.Ended;
    public float WheelDelta { get; private set; }
    public bool BackPressed { get; private set; }
    public bool SecondaryPressed { get; private set; }
    public bool PointerInWindow { get; private set; }
    public InputDevice LastDevice { get; private set; } = InputDevice.Mouse;

    /// <summary>The keys each pad button stands for.</summary>
    private static readonly (PadButton Button, KeySet Keys)[] PadKeys =
    [
        (PadButton.Up, KeySet.Of(Key.Up)),
        (PadButton.Down, KeySet.Of(Key.Down)),
        (PadButton.Left, KeySet.Of(Key.Left)),
        (PadButton.Right, KeySet.Of(Key.Right)),
        (PadButton.A, KeySet.Of(Key.Space, Key.Enter)),
        (PadButton.LeftShoulder, KeySet.Of(Key.Digit1)),
        (PadButton.RightShoulder, KeySet.Of(Key.Digit2)),
        (PadButton.X, KeySet.Of(Key.Digit3)),
        (PadButton.Y, KeySet.Of(Key.Digit4)),
    ];

    private static readonly uint DirectionBits = PadButtons.Of(PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right).Bits;

    public bool KeyPressed(Key key) => keysPressed.Contains(key);

    public bool KeyDown(Key key) => keysDown.Contains(key);

    public bool PadPressed(PadButton button) => padPressed.Contains(button);

    /// <summary>
    /// Records this frame's pad: the buttons held and the left stick (y upward), or nothing while no
    /// pad is plugged in. Presses are the buttons that went down since the last frame, and for the
    /// directions their repeats too, timed by the frame's length in game time. Called after the keys.
    /// </summary>
    public void SamplePad(PadButtons down, Vec2 stick, long frameMicros)
    {
        if (PadRepeat.StickDirection(stick) is { } pushed)
        {
            down = down.With(pushed);
        }

        var directions = padRepeat.Update(down, frameMicros);
        padPressed = new PadButtons((down.Bits & ~padDown.Bits & ~DirectionBits) | directions.Bits);
        padDown = down;
        if (padPressed.Bits != 0)
        {
            LastDevice = InputDevice.Pad;
        }

        foreach (var (button, keys) in PadKeys)
        {
            if (padPressed.Contains(button))
            {
                keysPressed = new KeySet(keysPressed.Bits | keys.Bits);
            }

            if (padDown.Contains(button))
            {
                keysDown = new KeySet(keysDown.Bits | keys.Bits);
            }
        }

        BackPressed |= padPressed.Contains(PadButton.B);
    }

    /// <summary>Records this frame's keys: those that went down (or repeated) and those held.</summary>
    public void SampleKeys(KeySet pressed, KeySet down)
    {
        keysPressed = pressed;
        keysDown = down;
        NoteKeyboard();
    }

    /// <summary>
    /// Records this frame's keys from the window's queue of presses, in the order they came: a key
    /// pressed and released between two frames counts all the same. A key counts once a frame, so
    /// a second press of it waits for the next frame rather than being lost; repeats of held keys
    /// count as presses.
    /// </summary>
    public void SampleKeys(IReadOnlyList<Key> presses, KeySet repeats, KeySet down)
    {
        backlog.AddRange(presses);
        var taken = default(KeySet);
        for (var i = 0; i < backlog.Count; i++)
        {
            if (!taken.Contains(backlog[i]))
            {
                taken = taken.With(backlog[i]);
                backlog.RemoveAt(i--);
            }
        }

        keysPressed = new KeySet(taken.Bits | repeats.Bits);
        keysDown = down;
        NoteKeyboard();
    }

    /// <summary>A key that went down, or the back key, makes the keyboard the last device; a held key alone does not.</summary>
    private void NoteKeyboard()
    {
        if (keysPressed.Bits != 0 || BackPressed)
        {
            LastDevice = InputDevice.Keyboard;
        }
    }

    /// <summary>Records this frame's sample.</summary>
    public void Sample(Vec2 position, bool down, float wheel = 0, bool back = false, bool secondary = false, bool inWindow = false)
    {
        SecondaryPressed = secondary;
        PointerInWindow = inWindow;
        var moved = position != PointerPosition;
        PointerPosition = position;
        WheelDelta = wheel;
        BackPressed = back;
        if (down)
        {
            Touch0Phase = !wasDown ? TouchPhase.Began : moved ? TouchPhase.Moved : TouchPhase.Stationary;
            TouchCount = 1;
        }
        else if (wasDown)
        {
            // The frame of the release still shows the touch, in its ended phase.
            Touch0Phase = TouchPhase.Ended;
            TouchCount = 1;
        }
        else
        {
            TouchCount = 0;
        }

        wasDown = down;
        if ((inWindow && moved) || (Touch0Phase == TouchPhase.Began && TouchCount > 0) || wheel != 0 || secondary)
        {
            LastDevice = InputDevice.Mouse;
        }
    }
}
