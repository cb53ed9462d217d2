using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>A handful of coins flying from one point of the screen to another, one after the other.</summary>
public static class CoinFlight
{
    public const int COINS = 5;
    public const float STAGGER = 0.06f;
    public const float FLIGHT_SECONDS = 0.5f;

    /// <summary>Starts the coins under <paramref name="parent"/> and waits until the last has landed.</summary>
    public static IEnumerator<object?> Fly(Node parent, Vec2 from, Vec2 to)
    {
        for (var i = 0; i < COINS; i++)
        {
            var coin = NodeBuilder.Node(parent.Scene, "flyingCoin", FeedbackLooks.Local(parent, from), new Vec2(56, 56), parent);
            coin.AddComponent(new VectorDrawing(Icons.Coin.Paint) { Color = Palette.Accent });
            coin.AddComponent(new KeepOnTop());
            coin.TweenPosition(to, FLIGHT_SECONDS, Ease.InCirc).OnComplete(coin.Destroy);
            yield return Wait.Seconds(STAGGER);
        }

        yield return Wait.Seconds(FLIGHT_SECONDS - STAGGER);
    }
}
