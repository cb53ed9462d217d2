/*
 * Builds a sign-in card on the given layer and returns it as a LoginCard holding the root node,
 * the two buttons and the status label. No click handler is attached here; that is left to whoever
 * receives the card.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Layout;

/// <summary>The sign-in card of the social-login stand-in.</summary>
public static class LoginCardLayout
{
    public static LoginCard Build(Node layer)
    {
        var card = CardPieces.Card(layer, "LoginCard", 0.86f);
        CardPieces.Panel(card, Vec2.Zero, new Vec2(900, 1060), Palette.Panel);
        NodeBuilder.Text(card, "title", "Sign in", new Vec2(0, 410), new Vec2(700, 100), 80);
        NodeBuilder.Text(card, "asks", "Tumblewords would like to use", new Vec2(0, 280), new Vec2(760, 60), 44, Palette.TextDim);
        NodeBuilder.Text(card, "profile", "• your public profile", new Vec2(0, 180), new Vec2(700, 64), 50);
        NodeBuilder.Text(card, "email", "• your email address", new Vec2(0, 100), new Vec2(700, 64), 50);
        // Starts empty and is returned with the card, so its text can change while the card is
        // shown.
        var status = NodeBuilder.Text(card, "status", "", new Vec2(0, -20), new Vec2(700, 64), 50, Palette.Accent);
        var next = NodeBuilder.CaptionButton(card, "continue", "Continue", new Vec2(0, -160), new Vec2(600, 150), Palette.Button,
            Palette.ButtonDark, 64);
        var cancel = NodeBuilder.CaptionButton(card, "cancel", "Cancel", new Vec2(0, -340), new Vec2(600, 130), Palette.PanelLight,
            Palette.Letterbox, 56);
        NodeBuilder.Text(card, "paused", "The game waits while you sign in", new Vec2(0, -470), new Vec2(760, 50), 36, Palette.TextDim);
        // The back key is tied to the cancel button, so key and click take the same way out; the
        // button must exist first.
        card.AddComponent(new BackKeyAction(cancel));
        return new LoginCard { Root = card, Continue = next, Cancel = cancel, Status = status };
    }
}
