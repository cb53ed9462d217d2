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

    public void SetGoldNum(EventDetail? eventDetail)
    {
        if (goldText != null)
        {
            goldText.Text = Storage.GetGoldNum().ToString(CultureInfo.InvariantCulture);
        }

        videoRewardCtrl?.Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        goldBtnClickCount = 0;
        SetGoldNum(null);
    }

    protected override void Start()
    {
        back?.AddListener(OnBackOrGold);
        goldBtn?.AddListener(OnBackOrGold);
        Events.On(Events.EventType.GOLD_CHANGE, SetGoldNum);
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
