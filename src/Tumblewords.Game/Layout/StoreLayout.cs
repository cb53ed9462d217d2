/*
 * Builds the store's node tree in code, with the gold card above and the rewarded-video offer
 * below it. Build makes the card, has BuildVideoOffer add the second one under the same root, then
 * hands the nodes that change or react to a StoreScreen and returns it with the tree switched off.
 * The offer is also switched off on its own, so showing the store's root does not by itself bring
 * the offer up.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>The store: the player's gold on a card over a dimmed screen, and the rewarded-video offer under it.</summary>
public static class StoreLayout
{
    /// <summary>Builds the store hidden and not yet in the scene.</summary>
    public static StoreScreen Build(Scene scene)
    {
        var w = (float)Device.LOGICAL_WIDTH;
        var h = (float)Device.LOGICAL_HEIGHT;
        var store = NodeBuilder.Node(scene, "Store", new Vec2(w / 2, h / 2), new Vec2(w, h));
        MenuPieces.Overlay(store);

        // Positions count from the store's centre with y upward: this card spans y -50 to 710 (330
        // ± 380) and the offer -700 to -140 (-420 ± 280), which leaves 90 between them.
        var card = MenuPieces.Card(store, "card", new Vec2(0, 330), new Vec2(860, 760));
        NodeBuilder.Text(card, "title", "YOUR GOLD", new Vec2(0, 290), new Vec2(560, 90), 76, Palette.Accent);
        var back = MenuPieces.IconButton(card, "back", Icons.Back, new Vec2(-340, 290), 112, Palette.Button, Palette.ButtonDark);
        MenuPieces.Icon(card, "glow", Icons.Glow, new Vec2(0, 70), 440, Palette.Accent.WithAlpha(0.03f));
        MenuPieces.Icon(card, "coin", Icons.Coin, new Vec2(0, 70), 230);

        var goldNode = NodeBuilder.Node(scene, "goldBtn", new Vec2(0, -200), new Vec2(460, 130), card);
        // The lip has the face's size but sits 8 lower, so a strip of it shows beneath the face.
        NodeBuilder.Box(goldNode, "lip", new Vec2(0, -8), goldNode.Size, Palette.PanelDark, 60);
        NodeBuilder.Box(goldNode, "face", Vec2.Zero, goldNode.Size, Palette.PanelDark.WithAlpha(0.7f), 60);
        var goldText = NodeBuilder.Text(goldNode, "goldText", "0", Vec2.Zero, new Vec2(400, 100), 84, Palette.Accent);
        var goldBtn = goldNode.AddComponent(new Button());

        var video = BuildVideoOffer(store);
        store.AddComponent(new BackKeyAction(back));
        store.SetActive(false);
        return store.AddComponent(new StoreScreen { GoldText = goldText, GoldButton = goldBtn, Back = back, VideoOffer = video });
    }

    private static VideoOffer BuildVideoOffer(Node store)
    {
        var offer = MenuPieces.Card(store, "videoReward", new Vec2(0, -420), new Vec2(860, 560), Palette.PanelLight);
        NodeBuilder.Text(offer, "title", "FREE GOLD", new Vec2(0, 200), new Vec2(600, 90), 72);
        MenuPieces.Icon(offer, "video", Icons.Video, new Vec2(-200, 40), 170, Palette.Text);
        // The amount is read from the constant once, while building, so the label follows a change
        // of that number.
        NodeBuilder.Text(offer, "reward", "+" + GameNumbers.REWARD_GOLD_NUM, new Vec2(40, 40), new Vec2(220, 100), 90, Palette.Accent);
        MenuPieces.Icon(offer, "coin", Icons.Coin, new Vec2(210, 40), 110);
        NodeBuilder.Text(offer, "hint", "Watch a short video", new Vec2(0, -70), new Vec2(700, 60), 44, Palette.TextDim);
        var watch = NodeBuilder.CaptionButton(offer, "rewardBtn", "WATCH", new Vec2(30, -190), new Vec2(520, 140), Palette.Good,
            Palette.GoodDark, 70);
        MenuPieces.Icon(watch.Node, "play", Icons.Play, new Vec2(-185, 0), 60);
        var ctrl = offer.AddComponent(new VideoOffer { RewardButton = watch });
        offer.SetActive(false);
        return ctrl;
    }
}
