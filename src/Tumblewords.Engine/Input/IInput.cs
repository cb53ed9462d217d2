namespace Tumblewords.Engine.Input;

/// <summary>
/// The pointer as the game sees it, sampled once per frame. On the desktop the left mouse
/// button is touch 0: pressed is began, held is moved or stationary, released is ended. The keys
/// are sampled with it, and the first game pad, whose buttons also count as the keys they stand
/// for (the d-pad and stick as the arrows, A as Space and Enter, B as the back key, the shoulders,
/// X and Y as keys 1 to 4).
/// </summary>
public interface IInput
{
    /// <summary>Pointer position in logical screen pixels (y upward).</summary>
    Vec2 PointerPosition { get; }

    int TouchCount { get; }

    /// <summary>Phase of touch 0; only meaningful while <see cref="TouchCount"/> is above 0.</summary>
    TouchPhase Touch0Phase { get; }

    /// <summary>Wheel movement this frame, in notches (positive: away from the player).</summary>
    float WheelDelta { get; }

    /// <summary>True on the frame the back key (Esc) went down.</summary>
    bool BackPressed { get; }

    /// <summary>True on the frame the secondary (right) mouse button went down.</summary>
    bool SecondaryPressed { get; }

    /// <summary>True while a mouse pointer is over the window; never on a touch screen or an unscripted headless run.</summary>
    bool PointerInWindow { get; }

    /// <summary>True on the frame a key went down, and on each of its repeats while it is held.</summary>
    bool KeyPressed(Key key);

    /// <summary>True while a key is held (Shift and Alt for the keys pressed with them).</summary>
    bool KeyDown(Key key);

    /// <summary>True on the frame a pad button went down; the directions (d-pad or stick) also on each repeat while held.</summary>
    bool PadPressed(PadButton button);

    /// <summary>The device the player used last: a key, the pad, or the mouse moved or pressed over the window.</summary>
    InputDevice LastDevice { get; }
}
