using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Layout;

/// <summary>The board: the generator's object with its word and tile templates, and the play logic beside it.</summary>
public static class BoardLayout
{
    /// <summary>Side of the tile template; the tile is scaled so this side is drawn 1.5 cells wide.</summary>
    public const float TILE_SIZE = 150;

    /// <summary>Side of the visible face within the tile template: 0.92 of a cell, leaving a small gap.</summary>
    public const float FACE_SIZE = 92;

    public sealed record Built(BoardView Board, BoardPlay Play);

    public static Built Build(Node parent)
    {
        var scene = parent.Scene;
        var board = NodeBuilder.Node(scene, "Board", Vec2.Zero, parent.Size, parent);
        // The play logic is made first, so the board view is made with it; it takes each board from the view.
        var handler = NodeBuilder.Node(scene, "BoardPlay", Vec2.Zero, new Vec2(10, 10), parent).AddComponent(new BoardPlay());
        var generator = board.AddComponent(new BoardView { WordTemplate = WordTemplate(), Player = handler });
        return new Built(generator, handler);
    }

    public static NodeTemplate WordTemplate()
    {
        var tile = TileTemplate();
        return new NodeTemplate("Word", scene =>
        {
            var node = scene.CreateNode("Word");
            node.Size = new Vec2(10, 10);
            node.AddComponent(new WordView { TileTemplate = tile });
            return node;
        });
    }

    /// <summary>A rounded cyan tile on a darker lip, with a white bold letter.</summary>
    public static NodeTemplate TileTemplate() => new("Letter", scene =>
    {
        var node = scene.CreateNode("Letter");
        node.Size = new Vec2(TILE_SIZE, TILE_SIZE);
        const float radius = 22;
        var lip = NodeBuilder.Lip(node, "mask", Vec2.Zero, new Vec2(FACE_SIZE, FACE_SIZE), 7, Palette.TileLip, radius);
        lip.Require<Fill>().RaycastTarget = false;
        var face = NodeBuilder.Box(node, "image", Vec2.Zero, new Vec2(FACE_SIZE, FACE_SIZE), scene.Services.Get<PaletteInUse>().Current.Rest, radius);
        var letter = NodeBuilder.Text(node, "letter", "", new Vec2(0, 2), new Vec2(FACE_SIZE, FACE_SIZE), 66);
        node.AddComponent(new TileView { Lip = lip, Face = face.Require<Fill>(), LetterLabel = letter });
        return node;
    });
}
