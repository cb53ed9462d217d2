namespace Tumblewords.Game.Play;

/// <summary>The four directions a selection runs in from the pressed tile.</summary>
public enum DragDirection
{
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
