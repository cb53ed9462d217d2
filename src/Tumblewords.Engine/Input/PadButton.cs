namespace Tumblewords.Engine.Input;

/// <summary>The game pad's buttons the game answers, named by place (A the bottom face, B the right one, X the left one, Y the top one).</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
}
