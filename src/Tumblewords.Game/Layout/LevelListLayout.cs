/*
 * Builds the node trees of the level list and offers them as templates. Build makes the page and
 * gives its LevelList the row template, the column layout and the scroller to work with. BuildRow
 * makes one chapter's header with a hidden box of levels under it, and BuildEntry makes one
 * level's line for that box. The builders only create nodes and pass them to the components that
 * drive them; no click handler is attached here.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The stage list screen: an opaque page with a title, and a masked viewport below the menu bar in
/// which the chapter rows scroll. Rows and level entries come from templates of their own.
/// </summary>
public static class LevelListLayout
{
    public const float ROW_WIDTH = 980;
    public const float ROW_HEIGHT = 150;
    public const float ROW_SPACING = 20;
    public const float ENTRY_HEIGHT = 98;
    /// <summary>
    /// Height kept free for the menu bar and the title; it equals MenuLayout.BAR_HEIGHT, so the
    /// title's centre at h / 2 - 100 falls on the bar's centre line.
    /// </summary>
    private const float TOP_BAND = 200;

    public static NodeTemplate Template() => new("StageList", Build);

    public static NodeTemplate RowTemplate() => new("StageListItem", BuildRow);

    public static NodeTemplate EntryTemplate() => new("StageListItemSubItem", BuildEntry);

    private static Node Build(Scene scene)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        var screen = NodeBuilder.Node(scene, "StageListScreen", new Vec2(w / 2, h / 2), new Vec2(w, h));
        screen.AddComponent(new Fill { Color = Palette.Background });
        MenuPieces.Icon(screen, "glow", Icons.Glow, new Vec2(0, 300), w * 1.4f, Palette.BackgroundGlow.WithAlpha(0.18f));
        NodeBuilder.Text(screen, "title", "LEVELS", new Vec2(60, h / 2 - TOP_BAND / 2), new Vec2(600, 90), 76, Palette.Accent);

        // With its pivot at the top centre, the viewport hangs from h / 2 - 200, and its height of
        // h - 200 ends exactly at the screen's lower edge, -h / 2.
        var viewport = NodeBuilder.Box(screen, "viewport", new Vec2(0, h / 2 - TOP_BAND), new Vec2(w, h - TOP_BAND), Rgba.Clear);
        viewport.Pivot = new Vec2(0.5f, 1);
        viewport.AddComponent<Mask>();
        var content = NodeBuilder.Node(scene, "content", Vec2.Zero, new Vec2(ROW_WIDTH, h - TOP_BAND), viewport);
        content.Pivot = new Vec2(0.5f, 1);
        var layout = content.AddComponent(new VerticalLayoutGroup { Spacing = ROW_SPACING, PaddingTop = 16 });
        var scroller = viewport.AddComponent(new ScrollView { Content = content, EndPadding = 60 });
        // LevelList comes last because it needs the layout and the scroller; it gets a template
        // instead of a finished row, so it can make rows as it needs them.
        content.AddComponent(new LevelList { ItemTemplate = RowTemplate(), Layout = layout, Scroller = scroller });
        return screen;
    }

    private static Node BuildRow(Scene scene)
    {
        var row = NodeBuilder.Node(scene, "StageListItem", Vec2.Zero, new Vec2(ROW_WIDTH, ROW_HEIGHT));
        // Positions in the row count from its top edge: the header's centre lies half a row down,
        // at -75, and the level box hangs below it.
        row.Pivot = new Vec2(0.5f, 1);
        row.AddComponent<CullOutsideClip>();
        var header = NodeBuilder.Node(scene, "header", new Vec2(0, -ROW_HEIGHT / 2), new Vec2(ROW_WIDTH, ROW_HEIGHT), row);
        NodeBuilder.Lip(header, "lip", Vec2.Zero, header.Size, 8, Palette.PanelDark, 44);
        NodeBuilder.Box(header, "face", Vec2.Zero, header.Size, Palette.Panel, 44);
        var badge = NodeBuilder.Box(header, "badge", new Vec2(-400, 0), new Vec2(104, 104), Palette.Cyan, 24);
        // The badge lies over the header, whose Button should get the click, so its fill is taken
        // out of hit testing.
        badge.Require<Fill>().RaycastTarget = false;
        MenuPieces.Icon(badge, "icon", Icons.Levels, Vec2.Zero, 60);
        var stageNum = NodeBuilder.Text(header, "stageNum", "CHAPTER 1", new Vec2(-60, 20), new Vec2(560, 64), 54, align: TextAlign.Left);
        var levelsNum = NodeBuilder.Text(header, "levelsNum", "1-10", new Vec2(-60, -40), new Vec2(560, 52), 38, Palette.TextDim,
            TextAlign.Left);
        var stageLock = MenuPieces.Icon(header, "stageLock", Icons.Lock, new Vec2(310, 0), 76, Palette.TextDim).Node;
        MenuPieces.Icon(header, "chevron", Icons.Chevron, new Vec2(410, 0), 56, Palette.Accent);
        var headerBtn = header.AddComponent(new Button());

        // The box starts 8 below the header, and 984 holds ten entries of 98 with 2 above and 2
        // below; change it along with ENTRY_HEIGHT.
        var sub = NodeBuilder.Box(row, "subStageList", new Vec2(0, -ROW_HEIGHT - 8), new Vec2(ROW_WIDTH - 40, 984), Palette.Panel, 36);
        sub.Pivot = new Vec2(0.5f, 1);
        sub.AddComponent(new VerticalLayoutGroup { PaddingTop = 2 });
        // The box owns one ready entry from the start; EntryTemplate runs the same BuildEntry, so
        // entries made from it have the same parts.
        var first = BuildEntry(scene);
        sub.Add(first);
        var entries = sub.AddComponent(new ChapterLevelEntries { Item = first, ItemTemplate = EntryTemplate() });
        sub.SetActive(false);

        row.AddComponent(new ChapterRow
        {
            ChapterNumber = stageNum,
            LevelRange = levelsNum,
            ChapterLock = stageLock,
            LevelEntriesList = entries,
            HeaderButton = headerBtn,
        });
        return row;
    }

    private static Node BuildEntry(Scene scene)
    {
        var entry = NodeBuilder.Node(scene, "StageListItemSubItem", Vec2.Zero, new Vec2(ROW_WIDTH - 60, ENTRY_HEIGHT));
        // The stripe colours come from the list; drawn faded, they read as a soft zebra on the row's panel.
        var bkg = entry.AddComponent(new Fill { Color = Rgba.Clear, CornerRadius = 24, Opacity = 0.35f });
        // The frame and its play marker hang on one node, so switching selectSquare on or off
        // shows or hides both.
        var select = NodeBuilder.Node(scene, "selectSquare", Vec2.Zero, entry.Size, entry);
        select.AddComponent(new IconView { Icon = Icons.Frame, Color = Palette.Accent });
        MenuPieces.Icon(select, "marker", Icons.Play, new Vec2(420, 0), 44, Palette.Accent);
        var stageNum = NodeBuilder.Text(entry, "stageNum", "1:", new Vec2(-380, 0), new Vec2(100, 60), 46, Palette.Accent, TextAlign.Left);
        var stageName = NodeBuilder.Text(entry, "stageName", "", new Vec2(-20, 0), new Vec2(620, 60), 44, align: TextAlign.Left);
        var lockIcon = MenuPieces.Icon(entry, "lockIcon", Icons.Lock, Vec2.Zero, 60, Palette.TextDim).Node;
        var tick = MenuPieces.Icon(entry, "doneTick", Icons.Tick, new Vec2(340, 0), 52, Palette.CyanLight).Node;
        var btn = entry.AddComponent(new Button());
        return entry.AddComponent(new LevelEntry
        {
            LockIcon = lockIcon,
            LevelName = stageName,
            LevelNumber = stageNum,
            SelectSquare = select,
            DoneTick = tick,
            Button = btn,
            Background = bkg,
        }).Node;
    }
}
