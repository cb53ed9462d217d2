/*
 * Tracks whether a cell's letter is open purely by its colour, so painting the label white
 * elsewhere also makes IsOpened true.
 */
using Tumblewords.Engine;

namespace Tumblewords.Game.Panel;

public sealed partial class Letter2
{
    /// <summary>Makes the cell's letter readable: opaque white.</summary>
    public void Hint()
    {
        if (text != null)
        {
            text.Color = Rgba.FromHex("#FFFFFF");
        }
    }

    public bool IsOpened => text != null && text.Color == Rgba.White;

    /// <summary>
    /// Only the label's node is hidden; GetContent still returns the letter.
    /// </summary>
    public void DisappearText() => text?.Node.SetActive(false);
}
