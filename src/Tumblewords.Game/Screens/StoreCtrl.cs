using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The store: shows the gold; the first tap on its back or gold button offers the rewarded video,
/// the next one closes the store. A gold change refreshes the gold and withdraws the offer.
/// </summary>
public sealed class StoreCtrl : Component
{
    private Storage Storage => Services.Get<Storage>();

    public Label? goldText;
    public Button? goldBtn;
    public Button? back;
    public VideoRewardCtrl? videoRewardCtrl;

    public int goldBtnClickCount { get; private set; }

    /// <summary>Shows the balance; gold gained (a watched video's reward among them) closes the video card.</summary>
    private void ShowGold(GoldChange change)
    {
        ShowGold();
        if (change.Amount > 0)
        {
            videoRewardCtrl?.Node.SetActive(false);
        }
    }

    private void ShowGold()
    {
        if (goldText != null)
        {
            goldText.Text = Services.Get<Wallet>().Gold.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnEnable()
    {
        goldBtnClickCount = 0;
        ShowGold();
        videoRewardCtrl?.Node.SetActive(false);
    }

    protected override void Start()
    {
        back?.AddListener(OnBackOrGold);
        goldBtn?.AddListener(OnBackOrGold);
        Services.Get<Wallet>().GoldChanged.Subscribe(this, ShowGold);
    }

    private void OnBackOrGold()
    {
        var noted = goldBtnClickCount;
        goldBtnClickCount++;
        if (noted == 0)
        {
            videoRewardCtrl?.Node.SetActive(true);
        }
        else
        {
            Node.SetActive(false);
        }
    }
}
