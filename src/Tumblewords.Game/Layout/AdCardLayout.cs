/*
 * Builds the two advert cards, which share one frame and differ only in what fills the body. Each
 * public method has the frame made first, then adds its own picture and texts to the body it gets
 * back. The returned card hands its caller the nodes that change while an advert runs: the close
 * button, the note and the progress fill. Nothing here moves the bar or reacts to a press.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Layout;

/// <summary>The interstitial and rewarded-video cards of the advertising stand-in.</summary>
public static class AdCardLayout
{
    private const float PANEL_WIDTH = 960;
    private const float PANEL_HEIGHT = 1560;
    private const float BAR_WIDTH = 840;

    public static AdCard Interstitial(Node layer)
    {
        var card = Build(layer, "InterstitialCard", "Advertisement", out var body);
        TileRow(body.Node, "AD", new Vec2(0, 170));
        NodeBuilder.Text(body.Node, "headline", "Your advert here", new Vec2(0, -130), new Vec2(760, 90), 72);
        var small = NodeBuilder.Text(body.Node, "small", "A stand-in advert: nothing comes from the network", new Vec2(0, -260),
            new Vec2(760, 130), 34, Palette.TextDim);
        // The sentence is wider than its box at this size, so it has to break onto a second line
        // within the 130 of height.
        small.Wrap = true;
        return card;
    }

    public static AdCard Rewarded(Node layer)
    {
        var card = Build(layer, "RewardedCard", "Rewarded video", out var body);
        var coin = NodeBuilder.Node(layer.Scene, "coin", new Vec2(0, 140), new Vec2(300, 300), body.Node);
        coin.AddComponent(new VectorDrawing(PaintCoin));
        NodeBuilder.Text(body.Node, "headline", "Watch to the end", new Vec2(0, -140), new Vec2(760, 90), 72);
        NodeBuilder.Text(body.Node, "small", "to earn your reward", new Vec2(0, -230), new Vec2(760, 60), 48, Palette.TextDim);
        return card;
    }

    /// <summary>
    /// Makes the frame both cards share; the body comes back as a button, so the advert's whole
    /// middle can be pressed, and its node is the parent for the caller's content.
    /// </summary>
    private static AdCard Build(Node layer, string name, string title, out Button body)
    {
        var card = CardPieces.Card(layer, name, 0.94f);
        CardPieces.Panel(card, Vec2.Zero, new Vec2(PANEL_WIDTH, PANEL_HEIGHT), Palette.Panel);
        NodeBuilder.Text(card, "title", title, new Vec2(0, 680), new Vec2(640, 100), 72);
        var bodyNode = NodeBuilder.Box(card, "body", new Vec2(0, 60), new Vec2(840, 1080), Palette.PanelLight, 40);
        body = bodyNode.AddComponent(new Button());
        NodeBuilder.Box(card, "track", new Vec2(0, -560), new Vec2(BAR_WIDTH, 26), Palette.Shadow, 13);
        var fill = NodeBuilder.Box(card, "fill", new Vec2(-BAR_WIDTH / 2, -560), new Vec2(0, 26), Palette.Accent, 13);
        // Pivoted at its left edge and placed at the track's left end, -420, the fill grows
        // rightwards only; it starts at width 0 and covers the track at 840.
        fill.Pivot = new Vec2(0, 0.5f);
        var note = NodeBuilder.Text(card, "note", "", new Vec2(0, -650), new Vec2(840, 70), 52, Palette.TextDim);
        // Centred at x 390, the button spans 330 to 450: clear of the title's box, which ends at
        // 320, and inside the panel's edge at 480.
        var close = NodeBuilder.CaptionButton(card, "close", "×", new Vec2(PANEL_WIDTH / 2 - 90, 680), new Vec2(120, 120), Palette.Button,
            Palette.ButtonDark, 88);
        // Esc closes the advert only once its close button is up.
        card.AddComponent(new BackKeyAction(close));
        // ProgressWidth is the fill's full width, so a caller can turn a fraction into a width
        // without knowing the layout.
        return new AdCard
        {
            Root = card,
            Body = body,
            Close = close,
            Note = note,
            ProgressFill = fill,
            ProgressWidth = BAR_WIDTH,
        };
    }

    /// <summary>Letter tiles in the game's colours, so the stand-in advert looks at home.</summary>
    private static void TileRow(Node parent, string letters, Vec2 center)
    {
        const float size = 220;
        const float step = 250;
        // Centres the row on center.X: for "AD" the first tile stands at -125 and the second at
        // 125, with 30 between their faces.
        var x0 = center.X - (letters.Length - 1) * step / 2;
        for (var i = 0; i < letters.Length; i++)
        {
            var tile = NodeBuilder.Node(parent.Scene, "tile" + i, new Vec2(x0 + i * step, center.Y), new Vec2(size, size), parent);
            NodeBuilder.Box(tile, "shadow", new Vec2(0, -12), new Vec2(size, size), Palette.Shadow, 40);
            // Even tiles take the resting colour of the palette in use when the card is built, odd
            // ones the fixed accent.
            var face = NodeBuilder.Box(tile, "face", Vec2.Zero, new Vec2(size, size),
                i % 2 == 0 ? parent.Scene.Services.Get<PaletteInUse>().Current.Rest : Palette.Accent, 40);
            // Only the face tilts, alternately by 6 degrees each way; shadow and letter stay
            // upright.
            face.Rotation = Quat.FromAngleZ(i % 2 == 0 ? -6 : 6);
            NodeBuilder.Text(tile, "letter", letters[i].ToString(), Vec2.Zero, new Vec2(size, size), 150);
        }
    }

    private static void PaintCoin(IRenderer renderer, ScreenRect rect, Rgba color)
    {
        var r = Math.Min(rect.Width, rect.Height) / 2;
        // Drawn first and 10 lower, so it shows only as a dark rim beneath the coin.
        renderer.FillCircle(rect.Center + new Vec2(0, -10), r, Palette.AccentDark);
        renderer.FillCircle(rect.Center, r, Palette.Accent);
        renderer.Ring(rect.Center, r * 0.72f, r * 0.8f, 0, 360, Palette.AccentDark);
        renderer.Text(GameNumbers.REWARD_GOLD_NUM.ToString(System.Globalization.CultureInfo.InvariantCulture), rect.Center, r * 0.9f, Palette.AccentDark, TextAlign.Center);
    }
}
