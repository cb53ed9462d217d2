namespace Tumblewords.Engine;

/// <summary>
/// Turns "is the button down, where is the pointer" samples into touch phases. Both backends feed
/// it once per frame, so the desktop mouse and the scripted pointer behave alike.
/// </summary>
public sealed class PointerState : IInput
{
    private readonly List<Key> backlog = [];
    private bool wasDown;
    private KeySet keysPressed;
    private KeySet keysDown;

    public Vec2 PointerPosition { get; private set; }
    public int TouchCount { get; private set; }
    public TouchPhase Touch0Phase { get; private set; } = TouchPhase.Ended;
    public float WheelDelta { get; private set; }
    public bool BackPressed { get; private set; }
    public bool SecondaryPressed { get; private set; }
    public bool PointerInWindow { get; private set; }

    public bool KeyPressed(Key key) => keysPressed.Contains(key);

    public bool KeyDown(Key key) => keysDown.Contains(key);

    /// <summary>Records this frame's keys: those that went down (or repeated) and those held.</summary>
    public void SampleKeys(KeySet pressed, KeySet down)
    {
        keysPressed = pressed;
        keysDown = down;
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
    }
}
