using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The daily gift: a tap shrinks the box, the gold coin grows in its place, 15 gold is credited,
/// and five coins fly to the menu bar's gold counter before the panel goes away for the run.
/// </summary>
public sealed class DailyGift : Component
{
    private Storage Storage => Services.Get<Storage>();

    public const int CHECK_IN_GOLD = 15;
    public const int FLYING_COINS = 5;

    private StartPage? startPage;

    public required Button GiftButton { get; init; }
    public required Node Gold { get; init; }
    public required Node CongratulationsText { get; init; }

    /// <summary>Builds one flying coin, a copy of the gold icon.</summary>
    public required NodeTemplate CoinTemplate { get; init; }

    public bool IsOpened { get; private set; }

    /// <summary>The page the gift hands the screen back to; the page is made knowing its gift, so it is bound after.</summary>
    public void Bind(StartPage page) => startPage = page;

    protected override void Start()
    {
        Given(startPage);
        GiftButton.AddListener(OpenGift);
    }

    private void OpenGift()
    {
        // The box stays on screen while it shrinks; a second tap then must not pay twice.
        if (IsOpened)
        {
            return;
        }

        IsOpened = true;
        GiftButton.Interactable = false;
        GiftButton.Node.TweenScale(0.3f, 0.3, Ease.InCirc).OnComplete(ShowGold);
    }

    private void ShowGold()
    {
        GiftButton.Node.SetActive(false);
        CongratulationsText.SetActive(true);
        Gold.SetActive(true);
        Gold.TweenScale(2.5f, 0.5, Ease.OutElastic).OnComplete(SendCoins);
    }

    private void SendCoins()
    {
        StartRoutine(GetGold());
        Services.Get<Wallet>().AddGold(CHECK_IN_GOLD, GoldSource.Gift);
    }

    /// <summary>The coins are decoration: the gold was credited before the first one leaves.</summary>
    private IEnumerator<object?> GetGold()
    {
        for (var i = 0; i < FLYING_COINS; i++)
        {
            var coin = CoinTemplate.Instantiate(Node);
            coin.WorldPosition = Gold.WorldPosition;
            coin.LocalScale = Vec2.One;
            coin.TweenPosition(Services.Get<GoldIconPlace>().Position, 0.5).OnComplete(coin.Destroy);

            yield return Wait.Seconds(0.2);
        }

        Given(startPage).CheckCallback();
        Node.Destroy();
    }
}
