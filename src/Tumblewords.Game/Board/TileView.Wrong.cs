using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>The tile's answer to a wrong word: it shakes in its cell and shows the palette's wrong-word face while it shakes.</summary>
public sealed partial class TileView
{
    private Node? wrongTint;

    /// <summary>True while the face of a wrong word shows over the tile.</summary>
    public bool ShowsWrong => wrongTint is { ActiveSelf: true };

    /// <summary>
    /// Shakes the tile's face, lip and letter (the tile itself stays in its cell) under the wrong-word
    /// face for the shake. That face lies over the tile's own and under its letter.
    /// </summary>
    public void ShowWrong()
    {
        if (Face == null)
        {
            return;
        }

        if (wrongTint == null)
        {
            wrongTint = Node.CreateChild("wrongTint");
            wrongTint.LocalPosition = Face.Node.LocalPosition;
            wrongTint.Size = Face.Node.Size;
            wrongTint.AddComponent(new Fill { CornerRadius = Face.CornerRadius, RaycastTarget = false });
            wrongTint.SiblingIndex = Face.Node.SiblingIndex + 1;
        }

        wrongTint.Require<Fill>().Color = Services.Get<PaletteInUse>().Current.Wrong;

        wrongTint.SetActive(true);
        foreach (var part in Node.Children)
        {
            Shake.Start(part, part == wrongTint ? () => wrongTint.SetActive(false) : null);
        }
    }
}
