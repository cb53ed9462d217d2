using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Play;

public sealed partial class BoardPlay
{
    private AnalyticsReporter AnalyticsUtils => Services.Get<AnalyticsReporter>();

    private Storage Storage => Services.Get<Storage>();

    /// <summary>
    /// A selection that is no target word may be a dictionary word: a new one counts and its letters
    /// fly to the bonus button. True when it is a dictionary word, new or found before.
    /// </summary>
    private bool CheckBonusWord(string content)
    {
        var lower = content.ToLowerInvariant();
        if (DictionaryDatabase.Query(Services, lower) == null)
        {
            Services.Get<ILog>().Write(LogLines.NOT_A_BONUS_WORD + lower);
            return false;
        }

        if (ToolBar == null || !ToolBar.AddBonusWords(content))
        {
            return true;
        }

        Services.Get<ILog>().Write(LogLines.BONUS_WORD_FOUND + lower);
        foreach (var letter in selection)
        {
            letter.FlyCopyToBonus(ToolBar.BonusPosition);
        }

        // The count goes back to 0 when this word completed a round and paid its gold.
        BonusWordCounted?.Invoke(Storage.Progress.GetBonusWordCount() == 0);
        return true;
    }
}
