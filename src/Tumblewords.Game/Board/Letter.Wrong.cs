using Tumblewords.Engine;

namespace Tumblewords.Game.Board;

/// <summary>The tile's answer to a wrong word: it shakes in its cell and shows red while it shakes.</summary>
public sealed partial class Letter
{
    public static readonly Rgba WRONG_COLOR = Rgba.FromHex("#E5484DE0");

    private Node? wrongTint;

    /// <summary>True while the red of a wrong word shows over the tile.</summary>
    public bool ShowsWrong => wrongTint is { ActiveSelf: true };

    /// <summary>
    /// Shakes the tile's face, lip and letter (the tile itself stays in its cell) under a red tint
    /// for the shake. The tint lies over the face, so the face keeps the colour of the tile's state.
    /// </summary>
    public void ShowWrong()
    {
        if (image == null)
        {
            return;
        }

        if (wrongTint == null)
        {
            wrongTint = Node.CreateChild("wrongTint");
            wrongTint.LocalPosition = image.Node.LocalPosition;
            wrongTint.Size = image.Node.Size;
            wrongTint.AddComponent(new Fill { Color = WRONG_COLOR, CornerRadius = image.CornerRadius, RaycastTarget = false });
            wrongTint.SiblingIndex = image.Node.SiblingIndex + 1;
        }

        wrongTint.SetActive(true);
        foreach (var part in Node.Children)
        {
            Shake.Start(part, part == wrongTint ? () => wrongTint.SetActive(false) : null);
        }
    }
}
