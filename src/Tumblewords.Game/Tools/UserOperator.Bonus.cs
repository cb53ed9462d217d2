using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tools;

public sealed partial class UserOperator
{
    private Storage Storage => Services.Get<Storage>();

    /// <summary>Counts a dictionary word found for the first time; a repeat only bounces the bonus button.</summary>
    public bool AddBonusWords(string content)
    {
        if (bonusWords.Contains(content))
        {
            if (bonusBtn != null)
            {
                bonusBtn.Node.LocalScale = new Vec2(0.7f, 0.7f);
                bonusBtn.Node.TweenScale(1f, 0.5, Ease.OutElastic);
            }

            return false;
        }

        bonusWords.Add(content);
        Storage.Transaction(() => CountBonusWord(content));
        return true;
    }

    /// <summary>The count, the reward of every 25th word, the statistics and the stored list move together.</summary>
    private void CountBonusWord(string content)
    {
        var n = Storage.AddBonusWordNum(1);
        Services.Get<PlayerStats>().CountBonusWord();
        if (n >= Config.MAX_BONUS_WORD_NUM)
        {
            Storage.ClearBonusWordNum();
            Services.Get<Wallet>().AddGold(Config.MAX_BONUS_WORD_NUM, GoldSource.BonusWords);
            n = 0;
        }

        ShowBonusCount(n);
        Storage.AddBonusWord(content);
    }

    /// <summary>Opens the bonus-word panel, carrying the bonus button over it, or closes it and brings the button home.</summary>
    private void ToggleBonusPanel()
    {
        if (bonusBtn == null || BonusUICtrl == null)
        {
            return;
        }

        var panel = BonusUICtrl.Node;
        if (bonusBtn.Node.Parent == panel)
        {
            panel.SetActive(false);
            bonusBtn.Node.SetParent(Node);
        }
        else
        {
            panel.SetActive(true);
            bonusBtn.Node.SetParent(panel);
        }
    }

    /// <summary>The count toward the next reward, as the bonus button shows it: "7/25".</summary>
    public static string BonusProgress(int n) =>
        n.ToString(CultureInfo.InvariantCulture) + "/" + Config.MAX_BONUS_WORD_NUM.ToString(CultureInfo.InvariantCulture);

    private void ShowBonusCount(int n)
    {
        if (bonusWordCountTxt != null)
        {
            bonusWordCountTxt.Text = BonusProgress(n);
        }
    }
}
