/*
 * Builds the daily puzzle's screen as a tree of nodes and hands the parts that change later to the
 * components that run it. Build lays out the card from top to bottom, has Calendar make the month
 * grid, and puts the labels, buttons and grid into one DailyScreen on the panel. Calendar in turn
 * fills a DailyCalendar with cells from Cell, placed by Column. StartPageButton needs the finished
 * screen, so Build has to run before it. Positions are offsets from the parent's centre with y
 * pointing up.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>The daily puzzle's screen (a card over a dimmed screen: the day, the streaks, the calendar, play or the result) and its start-page button.</summary>
public static class DailyLayout
{
    /// <summary>
    /// The side of a day's slot. Slots repeat every CELL + 6 = 104 units, and the tile drawn inside
    /// is CELL - 8 = 90, so neighbouring tiles stand 14 apart.
    /// </summary>
    private const float CELL = 98;

    /// <summary>Builds the screen hidden and not yet in the scene; its play button hands today's puzzle to <paramref name="starter"/>.</summary>
    public static DailyScreen Build(Scene scene, IDailyStarter starter)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        // The panel is placed by its centre, so half the logical size makes it cover the screen
        // under a parent whose origin is the bottom-left corner.
        var panel = NodeBuilder.Node(scene, "DailyPuzzle", new Vec2(w / 2, h / 2), new Vec2(w, h));
        MenuPieces.Overlay(panel);
        var card = MenuPieces.Card(panel, "card", new Vec2(0, 40), new Vec2(880, 1480));
        NodeBuilder.Text(card, "title", DailyScreen.TITLE, new Vec2(0, 630), new Vec2(620, 100), 76, Palette.Accent);
        var close = MenuPieces.IconButton(card, "back", Icons.Close, new Vec2(350, 640), 112, Palette.Button, Palette.ButtonDark);
        var day = NodeBuilder.Text(card, "day", "", new Vec2(0, 550), new Vec2(800, 60), 44, Palette.TextDim);
        var streak = NodeBuilder.Text(card, "streak", "", new Vec2(0, 480), new Vec2(800, 70), 54);

        // Height is tight here: a sixth week row ends at -358 in the card's units, just above the
        // message's top edge at -365, so a further row would run into the text.
        var calendar = Calendar(card);
        var message = NodeBuilder.Text(card, "message", "", new Vec2(0, -455), new Vec2(840, 180), 34, Palette.TextDim);
        message.Wrap = true;
        var play = NodeBuilder.CaptionButton(card, "play", DailyScreen.PLAY, new Vec2(0, -635), new Vec2(560, 140), Palette.Button, Palette.ButtonDark, 72);
        // Copy has the same place and size as play, so with both active one covers the other.
        // Nothing here hides either; DailyScreen receives both.
        var copy = NodeBuilder.CaptionButton(card, "copy", DailyScreen.COPY, new Vec2(0, -635), new Vec2(560, 140), Palette.Cyan, Palette.CyanDark, 60);

        // The two Find calls rely on CaptionButton naming its label node "caption"; another name
        // there would make this fail while the screen is being built.
        var screen = panel.AddComponent(new DailyScreen
        {
            DayText = day,
            StreakText = streak,
            Message = message,
            PlayButton = play,
            PlayCaption = play.Node.Find("caption")!.Require<Label>(),
            CopyButton = copy,
            CopyCaption = copy.Node.Find("caption")!.Require<Label>(),
            CloseButton = close,
            Calendar = calendar,
            DailyStarter = starter,
        });
        panel.AddComponent(new BackKeyAction(close));
        panel.SetActive(false);
        return screen;
    }

    /// <summary>The start page's button into the screen, with the D key beside it.</summary>
    public static Button StartPageButton(Node page, DailyScreen screen, Vec2 position)
    {
        var button = NodeBuilder.CaptionButton(page, "dailyBtn", "DAILY", position, new Vec2(440, 120), Palette.Cyan, Palette.CyanDark, 54);
        // The entry component sits on the page and not on the button, and reaches both the button
        // and the screen through its properties.
        page.AddComponent(new DailyEntry { Screen = screen, DailyButton = button });
        return button;
    }

    /// <summary>
    /// Returns the component with its cells in row order: index = week * 7 + column, with Monday as
    /// column 0. DailyCalendar gets them as a flat list, so changing the order of this loop changes
    /// which square an index means.
    /// </summary>
    private static DailyCalendar Calendar(Node card)
    {
        var root = NodeBuilder.Node(card.Scene, "calendar", new Vec2(0, 90), new Vec2(780, 700), card);
        var month = NodeBuilder.Text(root, "month", "", new Vec2(0, 300), new Vec2(520, 70), 50);
        var previous = MenuPieces.IconButton(root, "previous", Icons.Back, new Vec2(-330, 300), 84, Palette.Cyan, Palette.CyanDark);
        var next = MenuPieces.IconButton(root, "next", Icons.Forward, new Vec2(330, 300), 84, Palette.Cyan, Palette.CyanDark);
        string[] weekdays = ["M", "T", "W", "T", "F", "S", "S"];
        for (var d = 0; d < 7; d++)
        {
            // The letters T and S occur twice, so the node names use the column number to stay
            // distinct.
            NodeBuilder.Text(root, "weekday" + d, weekdays[d], new Vec2(Column(d), 230), new Vec2(CELL, 60), 36, Palette.TextDim);
        }

        var cells = new List<CalendarCell>();
        for (var i = 0; i < DailyCalendar.WEEKS * 7; i++)
        {
            // The first row's top edge is at 170, and half a cell less gives its centre. For i = 8
            // the column is 1 and the row 1 (whole-number division), so the cell stands at (-208,
            // 170 - 104 - 49 = 17).
            cells.Add(Cell(root, i, new Vec2(Column(i % 7), 170 - (i / 7) * (CELL + 6) - CELL / 2)));
        }

        return root.AddComponent(new DailyCalendar { MonthText = month, PreviousButton = previous, NextButton = next, Cells = cells });
    }

    /// <summary>
    /// Column 3 is the middle one at 0, so the row is centred: column 0 gives -312 and column 6
    /// gives 312.
    /// </summary>
    private static float Column(int d) => (d - 3) * (CELL + 6);

    /// <summary>A day: plain, or a tile in the palette's colours with a tick in its corner; today ringed in either.</summary>
    private static CalendarCell Cell(Node parent, int i, Vec2 position)
    {
        var root = NodeBuilder.Node(parent.Scene, "day" + i, position, new Vec2(CELL, CELL), parent);
        var size = new Vec2(CELL - 8, CELL - 8);
        var plain = NodeBuilder.Box(root, "plain", Vec2.Zero, size, Palette.PanelLight, 20);
        plain.Require<Fill>().RaycastTarget = false;
        var number = NodeBuilder.Text(plain, "number", "", Vec2.Zero, size, 42);
        var solved = NodeBuilder.Node(parent.Scene, "solved", Vec2.Zero, size, root);
        // The lip is as large as the face but 6 units lower, and is added first, so only a strip
        // shows below the face.
        NodeBuilder.Box(solved, "lip", new Vec2(0, -6), size, Palette.TileLip, 20).AddComponent(new Swatch(Swatch.Part.TileLip));
        var face = NodeBuilder.Box(solved, "face", Vec2.Zero, size, Palette.Cyan, 20);
        face.AddComponent(new Swatch(Swatch.Part.TileFace));
        // Moved up and left of the centre to make room for the tick in the lower right corner.
        var solvedNumber = NodeBuilder.Text(solved, "number", "", new Vec2(-10, 8), size, 40);
        solvedNumber.Node.AddComponent(new Swatch(Swatch.Part.TileLetter));
        MenuPieces.Icon(solved, "tick", Icons.Tick, new Vec2(26, -26), 40).Node.AddComponent(PaletteTint.AsCaption());
        // A child of the cell's root, not of the plain or solved look, so the ring stays when
        // either of those is hidden.
        var today = NodeBuilder.Node(parent.Scene, "today", Vec2.Zero, size, root);
        today.AddComponent(new VectorDrawing((g, rect, c) => Outline.Draw(g, rect, 20, 7, c)) { Color = Palette.Accent });
        return new CalendarCell(root, number, solvedNumber, plain, solved, today);
    }
}
