using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Hud;

public sealed partial class ToolBar
{
    private Storage Storage => Services.Get<Storage>();

    /// <summary>Counts a dictionary word found for the first time; a repeat only bounces the bonus button.</summary>
    public bool AddBonusWords(string content)
    {
        if (BonusWords.Contains(content))
        {
            BonusButton.Node.LocalScale = new Vec2(0.7f, 0.7f);
            BonusButton.Node.TweenScale(1f, 0.5, Ease.OutElastic);

            return false;
        }

        BonusWords.Add(content);
        Storage.Transaction(() => CountBonusWord(content));
        return true;
    }

    /// <summary>The count, the reward of every 25th word, the statistics and the stored list move together.</summary>
    private void CountBonusWord(string content)
    {
        var n = Storage.Progress.AddBonusWordCount(1);
        Services.Get<PlayerStats>().CountBonusWord();
        if (n >= GameNumbers.MAX_BONUS_WORD_NUM)
        {
            Storage.Progress.ClearBonusWordCount();
            Services.Get<Wallet>().AddGold(GameNumbers.MAX_BONUS_WORD_NUM, GoldSource.BonusWords);
            n = 0;
        }

        ShowBonusCount(n);
        Storage.Level.AddBonusWord(content);
    }

    /// <summary>Opens the bonus-word panel, carrying the bonus button over it, or closes it and brings the button home.</summary>
    private void ToggleBonusPanel()
    {
        var panel = BonusPanelRoot.Node;
        if (BonusButton.Node.Parent == panel)
        {
            panel.SetActive(false);
            BonusButton.Node.SetParent(Node);
        }
        else
        {
            panel.SetActive(true);
            BonusButton.Node.SetParent(panel);
        }
    }

    /// <summary>The count toward the next reward, as the bonus button shows it: "7/25".</summary>
    public static string BonusProgress(int n) =>
        n.ToString(CultureInfo.InvariantCulture) + "/" + GameNumbers.MAX_BONUS_WORD_NUM.ToString(CultureInfo.InvariantCulture);

    private void ShowBonusCount(int n) => BonusWordCountText.Text = BonusProgress(n);
}
