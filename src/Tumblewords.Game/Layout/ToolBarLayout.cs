/*
 * Lays out the tool bar at the bottom of the stage and wires it to the play. Build makes the three
 * tools through ToolButton, which adds a price tag and a count badge to the plain button
 * RoundButton gives; the bonus button comes from RoundButton directly. The buttons and changing
 * labels then go to one ToolBar component with the BoardPlay as its ToolUser, while the gold label
 * goes to its own GoldCounter.
 */
using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The tool bar in the band under the board: rebuild, idea and magnifier with a price tag or a
/// count, the bonus button with its counter, and the player's gold; and the bonus-word panel the
/// bonus button opens, built before the bar's controller so that the controller is made with it.
/// </summary>
public static class ToolBarLayout
{
    /// <summary>
    /// Side of a button's node; the drawn face is 160, so the node reaches 15 past it on each side.
    /// The corner radius follows from it: 190 × 0.32 = 60.8.
    /// </summary>
    public const float BUTTON_SIZE = 190;

    public sealed record Built(ToolBar Operator, Button BonusButton, GoldCounter Gold, BonusPanelLayout.Built Bonus);

    public static Built Build(Node stage, BoardPlay handler)
    {
        var scene = stage.Scene;
        var h = stage.Size.Y;
        // The bar's centre is 215 above the stage's bottom edge, so its 300-high box runs from 65
        // to 365 above that edge whatever the stage's height.
        var bar = NodeBuilder.Node(scene, "UserOperator", new Vec2(0, -h / 2 + 215), new Vec2(stage.Size.X, 300), stage);
        // The four buttons sit 260 apart, from -390 to 390; with nodes 190 wide that leaves 70
        // between neighbours.
        var rebuild = ToolButton(bar, "rebuildBtn", -390, Icons.Rebuild, GameNumbers.REBUILD_GOLD_CONSUME, out var rebuildDisplay);
        var idea = ToolButton(bar, "ideaBtn", -130, Icons.Bulb, GameNumbers.OPEN_GOLD_CONSUME, out var ideaDisplay);
        var search = ToolButton(bar, "searchBtn", 130, Icons.Magnifier, GameNumbers.SEARCH_GOLD_CONSUME, out var searchDisplay);
        var bonus = RoundButton(bar, "bonusBtn", new Vec2(390, 0), Icons.Star, Palette.Accent);
        // Dark on the orange face: a badge in the face's own colour would not stand out from it.
        // The count toward the next reward, as "7/25": wide enough for the longest, "24/25".
        var badge = NodeBuilder.Box(bonus.Node, "countBadge", new Vec2(40, 66), new Vec2(132, 62), Palette.PanelDark, 31);
        var count = NodeBuilder.Text(badge, "bonusWordCountTxt", "0/" + GameNumbers.MAX_BONUS_WORD_NUM.ToString(CultureInfo.InvariantCulture),
            Vec2.Zero, new Vec2(124, 56), 38);

        // The pill spans y -138 to -202, reaching below the bar's own box (-150) and ending 13
        // above the stage's bottom (215 - 202).
        var goldPill = NodeBuilder.Box(bar, "gold", new Vec2(0, -170), new Vec2(230, 64), Palette.Shadow, 32);
        NodeBuilder.Node(scene, "coin", new Vec2(-80, 0), new Vec2(52, 52), goldPill).AddComponent(new VectorDrawing(Icons.Coin.Paint) { Color = Palette.Accent });
        var goldText = NodeBuilder.Text(goldPill, "goldText", "0", new Vec2(24, 0), new Vec2(140, 56), 42, Palette.Accent);
        var gold = goldPill.AddComponent(new GoldCounter { GoldText = goldText });
        var bonusPanel = BonusPanelLayout.Build(stage, bonus.Node, bar);

        var op = bar.AddComponent(new ToolBar
        {
            RebuildButton = rebuild,
            IdeaButton = idea,
            SearchButton = search,
            BonusButton = bonus,
            BonusWordCountText = count,
            BonusPanelRoot = bonusPanel.Panel,
            ToolUser = handler,
            RebuildDisplay = rebuildDisplay,
            IdeaDisplay = ideaDisplay,
            SearchDisplay = searchDisplay,
        });
        return new Built(op, bonus, gold, bonusPanel);
    }

    private static Button ToolButton(Node bar, string name, float x, Icon icon, int price,
        out ToolButtonDisplay display)
    {
        var button = RoundButton(bar, name, new Vec2(x, 0), icon, Rgba.White);
        var priceInfo = NodeBuilder.Box(button.Node, "priceInfo", new Vec2(0, -92), new Vec2(166, 56), Palette.Panel, 28);
        NodeBuilder.Node(bar.Scene, "coin", new Vec2(-56, 0), new Vec2(36, 36), priceInfo).AddComponent(new VectorDrawing(Icons.Coin.Paint) { Color = Palette.Accent });
        NodeBuilder.Text(priceInfo, "price", price.ToString(CultureInfo.InvariantCulture), new Vec2(22, 0), new Vec2(100, 52), 34, Palette.Accent);
        var numInfo = NodeBuilder.Box(button.Node, "numInfo", new Vec2(62, 62), new Vec2(70, 62), Palette.Good, 31);
        var numText = NodeBuilder.Text(numInfo, "num", "0", Vec2.Zero, new Vec2(62, 56), 40);
        // Each tool gets both the tag and the count badge; the display takes the two nodes so that
        // either can stand for the tool's cost.
        display = new ToolButtonDisplay(priceInfo, numInfo, numText);
        return button;
    }

    private static Button RoundButton(Node parent, string name, Vec2 at, Icon icon, Rgba iconColor)
    {
        var node = NodeBuilder.Node(parent.Scene, name, at, new Vec2(BUTTON_SIZE, BUTTON_SIZE), parent);
        var radius = BUTTON_SIZE * 0.32f;
        NodeBuilder.Lip(node, "lip", Vec2.Zero, new Vec2(160, 160), 9, Palette.ButtonDark, radius);
        NodeBuilder.Box(node, "face", Vec2.Zero, new Vec2(160, 160), Palette.Button, radius);
        NodeBuilder.Node(parent.Scene, "icon", Vec2.Zero, new Vec2(120, 120), node).AddComponent(new VectorDrawing(icon.Paint) { Color = iconColor });
        // Must follow the lip and the face: Swatch.Button finds them by those names and skips one
        // it cannot find, so a renamed node would keep its fixed colour when the palette changes.
        Swatch.Button(node, Palette.Button);
        return node.AddComponent(new Button());
    }
}
