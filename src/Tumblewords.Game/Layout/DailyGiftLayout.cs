using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>The daily gift panel of the start page: a gift box to tap, then a coin and a greeting.</summary>
public static class DailyGiftLayout
{
    public const float COIN_SIZE = 120;

    /// <summary>The gift's hint once the pad was used last.</summary>
    public const string PAD_OPEN = "Press A to open!";

    /// <summary>Builds the panel hidden under the start page; the start page shows it on a gift day and is bound to it after.</summary>
    public static DailyGift Build(Node page)
    {
        var scene = page.Scene;
        var panel = NodeBuilder.Node(scene, "checkInGift", Vec2.Zero, page.Size, page);
        panel.SetActive(false);
        NodeBuilder.Text(panel, "title", "DAILY GIFT", new Vec2(0, 560), new Vec2(900, 120), 104, Palette.Accent);
        MenuPieces.Icon(panel, "glow", Icons.Glow, new Vec2(0, 40), 820, Palette.Accent.WithAlpha(0.025f));
        MenuPieces.Icon(panel, "rays", Icons.Rays, new Vec2(0, 40), 1000, Palette.Accent.WithAlpha(0.06f));

        var box = NodeBuilder.Node(scene, "giftBtn", new Vec2(0, 40), new Vec2(460, 460), panel);
        MenuPieces.Icon(box, "gift", Icons.Gift, Vec2.Zero, 460).Node.AddComponent(new PaletteTint());
        DevicePrompt.On(NodeBuilder.Text(box, "hint", "Tap to open!", new Vec2(0, -320), new Vec2(700, 80), 60, Palette.Text), PAD_OPEN);
        var giftBtn = box.AddComponent(new Button());
        // Enter or A opens the gift as a tap does, as its hint says.
        box.AddComponent(new DefaultButton());

        var gold = Coin(scene);
        gold.LocalPosition = new Vec2(0, 40);
        panel.Add(gold);
        gold.SetActive(false);

        var grats = NodeBuilder.Node(scene, "gratsText", new Vec2(0, -330), new Vec2(900, 240), panel);
        NodeBuilder.Text(grats, "welcome", "WELCOME BACK!", new Vec2(0, 50), new Vec2(900, 100), 84);
        NodeBuilder.Text(grats, "amount", "+" + DailyGift.CHECK_IN_GOLD + " GOLD", new Vec2(0, -60), new Vec2(600, 90), 72, Palette.Accent);
        grats.SetActive(false);

        // The gift sequence owns the screen until its coins have flown: the back key does nothing meanwhile.
        panel.AddComponent(new BackKeyAction(null));
        return panel.AddComponent(new DailyGift
        {
            GiftButton = giftBtn,
            Gold = gold,
            CongratulationsText = grats,
            CoinTemplate = new NodeTemplate("coin", Coin),
        });
    }

    private static Node Coin(Scene scene)
    {
        var coin = NodeBuilder.Node(scene, "gold", Vec2.Zero, new Vec2(COIN_SIZE, COIN_SIZE));
        coin.AddComponent(new IconView { Icon = Icons.Coin });
        return coin;
    }
}
