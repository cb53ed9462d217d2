using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Play;

public sealed partial class StageHandler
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
            Services.Get<ILog>().Write("从 bonus 中没有找到" + lower);
            return false;
        }

        if (userOperator == null || !userOperator.AddBonusWords(content))
        {
            return true;
        }

        Services.Get<ILog>().Write("找到 bonus" + lower);
        foreach (var letter in hightLightLetterList)
        {
            letter.Go2BonusPosition(userOperator.BonusPosition);
        }

        // The count goes back to 0 when this word completed a round and paid its gold.
        BonusWordCounted?.Invoke(Storage.GetBonusWordCount() == 0);
        return true;
    }
}
