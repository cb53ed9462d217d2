using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The stage-over screen's effects: the confetti with its paper template, and a row of letter
/// tiles that jump in a wave. Each comes alive the first time its parent is shown.
/// </summary>
public static class CelebrationLayout
{
    public const string DEFAULT_WORDS = "WELL DONE!";
    public const float TILE_SIZE = 96;
    public const float TILE_STEP = 104;

    /// <summary>Size of a piece of paper: a small oblong, so that its turns show.</summary>
    public static readonly Vec2 PaperSize = new(30, 18);

    public sealed record Built(Confetti Confetti, JumpingLetters Letters);

    /// <summary>Both effects: the letters first, so the confetti falls in front of them.</summary>
    public static Built Build(Node parent, Vec2 burstPosition, Vec2 lettersPosition, string words = DEFAULT_WORDS)
    {
        var letters = JumpingLetters(parent, lettersPosition, words);
        var confetti = Confetti(parent, burstPosition, PaperTemplate());
        return new Built(confetti, letters);
    }

    /// <summary>
    /// The confetti effect at a point, throwing copies of <paramref name="paper"/>. Its rectangle is
    /// one piece's size: pieces from the top start half of it above the screen.
    /// </summary>
    public static Confetti Confetti(Node parent, Vec2 burstPosition, NodeTemplate paper)
    {
        var node = NodeBuilder.Node(parent.Scene, "Congrats", burstPosition, PaperSize, parent);
        return node.AddComponent(new Confetti { Paper = paper });
    }

    public static NodeTemplate PaperTemplate() => new("paper", scene =>
    {
        var piece = NodeBuilder.Node(scene, "paper", Vec2.Zero, PaperSize);
        piece.AddComponent(new Fill { RaycastTarget = false, ShadeWhenTurned = true });
        piece.AddComponent<Body2D>();
        piece.AddComponent<ConfettiPiece>();
        return piece;
    });

    /// <summary>The words as a centred row of letter tiles; a space leaves a gap and no tile.</summary>
    public static JumpingLetters JumpingLetters(Node parent, Vec2 position, string words = DEFAULT_WORDS)
    {
        var letters = words.Count(c => c != ' ');
        var gaps = words.Length - letters;
        var width = (letters - 1) * TILE_STEP + gaps * TILE_STEP / 2;
        var row = NodeBuilder.Node(parent.Scene, "Jumper", position, new Vec2(width + TILE_SIZE, TILE_SIZE), parent);
        var x = -width / 2;
        var index = 0;
        foreach (var c in words)
        {
            if (c == ' ')
            {
                x += TILE_STEP / 2;
                continue;
            }

            Tile(row, c, new Vec2(x, 0), index++);
            x += TILE_STEP;
        }

        return row.AddComponent<JumpingLetters>();
    }

    /// <summary>A letter tile in the board's style: a rounded face over a darker shadow.</summary>
    private static void Tile(Node row, char letter, Vec2 position, int index)
    {
        var size = new Vec2(TILE_SIZE, TILE_SIZE);
        var tile = NodeBuilder.Node(row.Scene, "letter" + index, position, size, row);
        var radius = TILE_SIZE * 0.2f;
        NodeBuilder.Lip(tile, "shadow", Vec2.Zero, size, 8, Palette.Shadow, radius).Require<Fill>().RaycastTarget = false;
        var face = NodeBuilder.Box(tile, "face", Vec2.Zero, size, Palette.Cyan, radius);
        face.Require<Fill>().RaycastTarget = false;
        var text = NodeBuilder.Text(tile, "text", letter.ToString(), Vec2.Zero, size, TILE_SIZE * 0.7f);
        Swatch.LetteredTile(face, text.Node, badge: index % 2 == 1);
    }
}
