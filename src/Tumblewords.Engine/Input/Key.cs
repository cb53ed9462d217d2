namespace Tumblewords.Engine.Input;

/// <summary>The keyboard keys the game answers, besides Esc (the back key).</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Tab,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    PageUp,
    PageDown,
    Home,
    End,
    F11,

    /// <summary>Either Shift; only ever held, never asked for as a press.</summary>
    Shift,

    /// <summary>Either Alt; only ever held, never asked for as a press.</summary>
    Alt,

    /// <summary>The scene browser's keys (next step, previous step, restart); the game leaves them alone.</summary>
    N,
    P,
    R,

    /// <summary>The statistics, opened from the start page and closed again.</summary>
    S,

    /// <summary>The daily puzzle, from the start page.</summary>
    D,
}
