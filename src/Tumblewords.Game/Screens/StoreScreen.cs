using System.Globalization;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The store: shows the gold; the first tap on its back or gold button offers the rewarded video,
/// the next one closes the store. A gold change refreshes the gold and withdraws the offer.
/// </summary>
public sealed class StoreScreen : Component
{
    private Storage Storage => Services.Get<Storage>();

    public required Label GoldText { get; init; }
    public required Button GoldButton { get; init; }
    public required Button Back { get; init; }
    public required VideoOffer VideoOffer { get; init; }

    public int GoldButtonClickCount { get; private set; }

    /// <summary>Shows the balance; gold gained (a watched video's reward among them) closes the video card.</summary>
    private void ShowGold(GoldChange change)
    {
        ShowGold();
        if (change.Amount > 0)
        {
            VideoOffer.Node.SetActive(false);
        }
    }

    private void ShowGold() => GoldText.Text = Services.Get<Wallet>().Gold.ToString(CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        GoldButtonClickCount = 0;
        ShowGold();
        VideoOffer.Node.SetActive(false);
    }

    protected override void Start()
    {
        Back.AddListener(OnBackOrGold);
        GoldButton.AddListener(OnBackOrGold);
        Services.Get<Wallet>().GoldChanged.Subscribe(this, ShowGold);
    }

    private void OnBackOrGold()
    {
        var noted = GoldButtonClickCount;
        GoldButtonClickCount++;
        if (noted == 0)
        {
            VideoOffer.Node.SetActive(true);
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
