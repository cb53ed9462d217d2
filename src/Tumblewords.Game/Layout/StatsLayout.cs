using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The statistics: a card over a dimmed screen with the figures as tiles (levels, words, days and
/// streaks, time), a table of the tools by uses and gold spent, and the gold earned by source.
/// Every label's box is at least as high as large text's smallest size, and as wide as its longest
/// text at that size, so large text lifts them all without shrinking any.
/// </summary>
public static class StatsLayout
{
    private const float TILE_W = 400;
    private const float TILE_H = 130;
    private const float TABLE_W = 820;

    /// <summary>A small label's box: as high as large text's smallest size.</summary>
    private const float LINE_H = 50;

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
        Tile(card, values, "levelsWon", "LEVELS WON", new Vec2(-210, 555));
        Tile(card, values, "wordsFound", "WORDS FOUND", new Vec2(210, 555));
        Tile(card, values, "bonusWords", "BONUS WORDS", new Vec2(-210, 410));
        Tile(card, values, "daysPlayed", "DAYS PLAYED", new Vec2(210, 410));
        Tile(card, values, "streak", "WIN STREAK", new Vec2(-210, 265));
        Tile(card, values, "bestStreak", "BEST STREAK", new Vec2(210, 265));
        Tile(card, values, "timePlayed", "TIME IN LEVELS", new Vec2(0, 120), TABLE_W);

        var tools = Table(card, "tools", -115, 290, TABLE_W + 40);
        NodeBuilder.Text(tools, "uses", "USES", new Vec2(20, 105), new Vec2(140, LINE_H), 32, Palette.TextDim);
        NodeBuilder.Text(tools, "spent", "GOLD SPENT", new Vec2(250, 105), new Vec2(300, LINE_H), 32, Palette.TextDim);
        ToolRow(tools, values, Icons.Rebuild, "REBUILD", 45, "usedRebuild", "spentRebuild");
        ToolRow(tools, values, Icons.Bulb, "IDEA", -20, "usedIdea", "spentIdea");
        ToolRow(tools, values, Icons.Magnifier, "MAGNIFIER", -85, "usedSearch", "spentSearch");

        var gold = Table(card, "gold", -425, 290);
        NodeBuilder.Text(gold, "caption", "GOLD EARNED", new Vec2(0, 110), new Vec2(TABLE_W - 60, LINE_H), 38, Palette.Accent);
        Source(gold, values, "GIFTS", "goldGifts", new Vec2(-200, 50));
        Source(gold, values, "CHAPTERS", "goldChapters", new Vec2(200, 50));
        Source(gold, values, "BONUS WORDS", "goldBonus", new Vec2(-200, -65));
        Source(gold, values, "VIDEOS", "goldVideos", new Vec2(200, -65));

        var done = NodeBuilder.CaptionButton(card, "done", "DONE", new Vec2(0, -680), new Vec2(520, 120), Palette.Button, Palette.ButtonDark, 68);

        var screen = panel.AddComponent(new StatsScreen { Back = close, Done = done, Values = values });
        panel.AddComponent(new BackKeyAction(close));
        panel.SetActive(false);
        return screen;
    }

    /// <summary>The start page's button to the statistics, under its other buttons; the page is bound to it after.</summary>
    public static StatsOpener AddButton(Node page, StatsScreen screen)
    {
        var button = NodeBuilder.CaptionButton(page, "statsBtn", "STATISTICS", new Vec2(0, -705), new Vec2(520, 116), Palette.Cyan,
            Palette.CyanDark, 50);
        button.Node.Find("caption")!.LocalPosition = new Vec2(40, 0);
        MenuPieces.Icon(button.Node, "chart", Icons.Chart, new Vec2(-190, 0), 60).Node.AddComponent(PaletteTint.AsCaption());
        return page.AddComponent(new StatsOpener { Button = button, Screen = screen });
    }

    /// <summary>One figure: its value large, its name small under it.</summary>
    private static void Tile(Node card, Dictionary<string, Label> values, string name, string caption, Vec2 at, float width = TILE_W)
    {
        var tile = NodeBuilder.Box(card, name, at, new Vec2(width, TILE_H), Palette.PanelLight, 36);
        tile.Require<Fill>().RaycastTarget = false;
        values[name] = NodeBuilder.Text(tile, "value", "0", new Vec2(0, 22), new Vec2(width - 40, 70), 60);
        NodeBuilder.Text(tile, "caption", caption, new Vec2(0, -38), new Vec2(width - 30, LINE_H), 30, Palette.TextDim);
    }

    private static Node Table(Node card, string name, float y, float height, float width = TABLE_W)
    {
        var table = NodeBuilder.Box(card, name, new Vec2(0, y), new Vec2(width, height), Palette.PanelDark, 36);
        table.Require<Fill>().RaycastTarget = false;
        return table;
    }

    /// <summary>A tool's line: its picture and name, its uses and the gold spent on it.</summary>
    private static void ToolRow(Node table, Dictionary<string, Label> values, Icon icon, string name, float y, string used, string spent)
    {
        MenuPieces.Icon(table, name, icon, new Vec2(-360, y), 48, Palette.Accent);
        NodeBuilder.Text(table, name + "Name", name, new Vec2(-185, y), new Vec2(290, LINE_H), 34, Palette.TextDim, TextAlign.Left);
        values[used] = NodeBuilder.Text(table, used, "0", new Vec2(20, y), new Vec2(140, 60), 46);
        values[spent] = NodeBuilder.Text(table, spent, "0", new Vec2(250, y), new Vec2(220, 60), 46);
    }

    /// <summary>One source of gold: its name over the gold it gave.</summary>
    private static void Source(Node table, Dictionary<string, Label> values, string caption, string name, Vec2 at)
    {
        NodeBuilder.Text(table, caption, caption, at + new Vec2(0, 20), new Vec2(380, LINE_H), 30, Palette.TextDim);
        values[name] = NodeBuilder.Text(table, name, "0", at + new Vec2(0, -35), new Vec2(380, 60), 50);
    }
}
