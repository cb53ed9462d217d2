using Tumblewords.Engine;

namespace Tumblewords.Game.Answers;

public sealed partial class SlotCell
{
    /// <summary>Makes the cell's letter readable: opaque white.</summary>
    public void Hint()
    {
        Text.Color = Rgba.FromHex("#FFFFFF");
    }

    public bool IsOpened => Text.Color == Rgba.White;

    public void DisappearText() => Text.Node.SetActive(false);
}
