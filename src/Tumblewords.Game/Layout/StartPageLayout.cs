/*
 * Lays out the start page under the controller's node and returns its StartPage component with the
 * buttons, title and gift already assigned. Build places the parts from the page's centre and
 * calls TitleTiles once per word of the title. SceneLayout then sets SdkManager, DailyButton and
 * MenuBar on the result.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>The start page: the title with its tumbling tiles, the start and login buttons, and the daily gift.</summary>
public static class StartPageLayout
{
    /// <summary>
    /// Measured from the page's centre: below the start button, whose lower edge is at -470, and
    /// above the login button, whose upper edge is at -785.
    /// </summary>
    public static readonly Vec2 DAILY_BUTTON_AT = new(0, -565);

    public static StartPage Build(Node parent, GameController controller)
    {
        var scene = parent.Scene;
        var w = parent.Size.X;
        var h = parent.Size.Y;
        // Half the parent's size centres the page only because the controller's node has its pivot
        // at zero.
        var page = NodeBuilder.Node(scene, "StartPage", new Vec2(w / 2, h / 2), parent.Size, parent);

        var title = NodeBuilder.Node(scene, "gameName", new Vec2(0, 380), new Vec2(900, 520), page);
        TitleTiles(title, "TUMBLE", 150, 0);
        TitleTiles(title, "WORDS", -20, 1);
        DevicePrompt.On(NodeBuilder.Text(title, "hint", "Drag across the tiles to spell the words", new Vec2(0, -190), new Vec2(1020, 60), 40, Palette.TextDim),
            FirstLevelLesson.PAD_CAPTION);

        var start = NodeBuilder.CaptionButton(page, "starterBtn", "LEVEL 1", new Vec2(0, -380), new Vec2(580, 180), Palette.Button,
            Palette.ButtonDark, 88);
        start.Node.AddComponent(new DefaultButton());
        var login = NodeBuilder.CaptionButton(page, "loginBtn", "LOG IN", new Vec2(0, -845), new Vec2(440, 120), Palette.Cyan,
            Palette.CyanDark, 54);
        MenuPieces.Icon(login.Node, "person", Icons.Person, new Vec2(-150, 0), 56).Node.AddComponent(PaletteTint.AsCaption());

        var gift = DailyGiftLayout.Build(page);
        // StartLabel is found by the name "caption" that CaptionButton gives its text; renaming it
        // there breaks this lookup.
        var starter = new StartPage
        {
            LoginButton = login,
            StartButton = start,
            StartLabel = start.Node.Find("caption")!.Require<Label>(),
            GameController = controller,
            GameName = title,
            DailyGift = gift.Node,
        };
        // Gift and page refer to each other, so both links are made before the page component is
        // attached.
        gift.Bind(starter);
        return page.AddComponent(starter);
    }

    /// <summary>A word of the title as a row of tiles, slightly turned like tiles caught mid-fall.</summary>
    private static void TitleTiles(Node parent, string word, float y, int row)
    {
        const float size = 130;
        const float step = 142;
        // Centres the row on x = 0: six letters start at -355 and end at 355.
        var x0 = -(word.Length - 1) * step / 2;
        for (var i = 0; i < word.Length; i++)
        {
            // Cycles through -6, 0 and 6; row shifts the cycle so the two words don't lean alike.
            var tilt = ((i + row) % 3 - 1) * 6f;
            var tile = NodeBuilder.Node(parent.Scene, "tile" + i, new Vec2(x0 + i * step, y + ((i + row) % 2) * 14), new Vec2(size, size), parent);
            NodeBuilder.Box(tile, "shadow", new Vec2(0, -10), new Vec2(size, size), Palette.Shadow, 26);
            var face = NodeBuilder.Box(tile, "face", Vec2.Zero, new Vec2(size, size), Palette.Cyan, 26);
            // Only the face turns; shadow and letter are its siblings and stay upright.
            face.Rotation = Quat.FromAngleZ(tilt);
            var letter = NodeBuilder.Text(tile, "letter", word[i].ToString(), Vec2.Zero, new Vec2(size, size), 96);
            Swatch.LetteredTile(face, letter.Node, badge: i % 2 == 1);
        }
    }
}
