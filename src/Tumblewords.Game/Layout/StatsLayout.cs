using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The statistics: a card over a dimmed screen with the figures as tiles (levels, words, days and
/// streaks, time), a table of the tools by use and gold spent, and the gold earned by source.
/// </summary>
public static class StatsLayout
{
    private const float TILE_W = 400;
    private const float TILE_H = 140;
    private const float TABLE_W = 820;

    /// <summary>Builds the screen hidden and not yet in the scene.</summary>
    public static StatsScreen Build(Scene scene)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        var panel = NodeBuilder.Node(scene, "Statistics", new Vec2(w / 2, h / 2), new Vec2(w, h));
        MenuPieces.Overlay(panel);
        var card = MenuPieces.Card(panel, "card", new Vec2(0, 20), new Vec2(920, 1600));
        NodeBuilder.Text(card, "title", StatsScreen.TITLE, new Vec2(0, 700), new Vec2(640, 100), 80, Palette.Accent);
        var close = MenuPieces.IconButton(card, "back", Icons.Close, new Vec2(370, 710), 112, Palette.Button, Palette.ButtonDark);

        var values = new Dictionary<string, Label>(StringComparer.Ordinal);
        Tile(card, values, "levelsWon", "LEVELS WON", new Vec2(-210, 540));
        Tile(card, values, "wordsFound", "WORDS FOUND", new Vec2(210, 540));
        Tile(card, values, "bonusWords", "BONUS WORDS", new Vec2(-210, 385));
        Tile(card, values, "daysPlayed", "DAYS PLAYED", new Vec2(210, 385));
        Tile(card, values, "streak", "WIN STREAK", new Vec2(-210, 230));
        Tile(card, values, "bestStreak", "BEST STREAK", new Vec2(210, 230));
        Tile(card, values, "timePlayed", "TIME IN LEVELS", new Vec2(0, 75), TABLE_W);

        var tools = Table(card, "tools", -170, 250);
        Columns(tools, 62, [(Icons.Rebuild, "REBUILD"), (Icons.Bulb, "IDEA"), (Icons.Magnifier, "MAGNIFIER")]);
        Row(tools, values, "USED", -30, ["usedRebuild", "usedIdea", "usedSearch"]);
        Row(tools, values, "GOLD SPENT", -92, ["spentRebuild", "spentIdea", "spentSearch"]);

        var gold = Table(card, "gold", -455, 250);
        NodeBuilder.Text(gold, "caption", "GOLD EARNED", new Vec2(0, 85), new Vec2(TABLE_W - 60, 50), 38, Palette.Accent);
        float[] xs = [-300, -100, 100, 300];
        string[] sources = ["GIFTS", "CHAPTERS", "BONUS", "VIDEOS"];
        string[] names = ["goldGifts", "goldChapters", "goldBonus", "goldVideos"];
        for (var i = 0; i < xs.Length; i++)
        {
            NodeBuilder.Text(gold, sources[i], sources[i], new Vec2(xs[i], 25), new Vec2(200, 44), 30, Palette.TextDim);
            values[names[i]] = NodeBuilder.Text(gold, names[i], "0", new Vec2(xs[i], -45), new Vec2(200, 70), 52);
        }

        var done = NodeBuilder.CaptionButton(card, "done", "DONE", new Vec2(0, -680), new Vec2(520, 130), Palette.Button, Palette.ButtonDark, 68);

        var screen = panel.AddComponent(new StatsScreen { Back = close, Done = done, Values = values });
        panel.AddComponent(new BackKeyAction(close));
        panel.SetActive(false);
        return screen;
    }

    /// <summary>The start page's button to the statistics, under its other buttons.</summary>
    public static StatsOpener AddButton(Node page, StatsScreen screen)
    {
        var button = NodeBuilder.CaptionButton(page, "statsBtn", "STATISTICS", new Vec2(0, -790), new Vec2(520, 116), Palette.Cyan,
            Palette.CyanDark, 50);
        button.Node.Find("caption")!.LocalPosition = new Vec2(40, 0);
        MenuPieces.Icon(button.Node, "chart", Icons.Chart, new Vec2(-190, 0), 60).Node.AddComponent(PaletteTint.AsCaption());
        if (page.GetComponent<StartPage>() is { } start)
        {
            start.StatsButton = button.Node;
        }

        return page.AddComponent(new StatsOpener { Button = button, Screen = screen });
    }

    /// <summary>One figure: its value large, its name small under it.</summary>
    private static void Tile(Node card, Dictionary<string, Label> values, string name, string caption, Vec2 at, float width = TILE_W)
    {
        var tile = NodeBuilder.Box(card, name, at, new Vec2(width, TILE_H), Palette.PanelLight, 36);
        tile.Require<Fill>().RaycastTarget = false;
        values[name] = NodeBuilder.Text(tile, "value", "0", new Vec2(0, 18), new Vec2(width - 40, 76), 64);
        NodeBuilder.Text(tile, "caption", caption, new Vec2(0, -42), new Vec2(width - 40, 40), 30, Palette.TextDim);
    }

    private static Node Table(Node card, string name, float y, float height)
    {
        var table = NodeBuilder.Box(card, name, new Vec2(0, y), new Vec2(TABLE_W, height), Palette.PanelDark, 36);
        table.Require<Fill>().RaycastTarget = false;
        return table;
    }

    /// <summary>The tools table's heads: each tool's picture over its name.</summary>
    private static void Columns(Node table, float y, (Icon Icon, string Name)[] heads)
    {
        for (var i = 0; i < heads.Length; i++)
        {
            MenuPieces.Icon(table, heads[i].Name, heads[i].Icon, new Vec2(ColumnX(i), y + 22), 44, Palette.Accent);
            NodeBuilder.Text(table, heads[i].Name + "Name", heads[i].Name, new Vec2(ColumnX(i), y - 24), new Vec2(190, 36), 24, Palette.TextDim);
        }
    }

    private static float ColumnX(int i) => -50 + i * 190f;

    private static void Row(Node table, Dictionary<string, Label> values, string caption, float y, string[] names)
    {
        NodeBuilder.Text(table, caption, caption, new Vec2(-270, y), new Vec2(240, 50), 34, Palette.TextDim, TextAlign.Left);
        for (var i = 0; i < names.Length; i++)
        {
            values[names[i]] = NodeBuilder.Text(table, names[i], "0", new Vec2(ColumnX(i), y), new Vec2(180, 60), 46);
        }
    }
}
