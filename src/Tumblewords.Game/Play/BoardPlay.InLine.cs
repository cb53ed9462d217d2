namespace Tumblewords.Game.Play;

/// <summary>Which remaining words still lie in line, and so can be selected as they stand.</summary>
public sealed partial class BoardPlay
{
    /// <summary>Refills <see cref="availableWords"/> with the words of <see cref="wordsMap"/> whose tiles stand in consecutive cells.</summary>
    public void FillAvailableWords()
    {
        availableWords.Clear();
        if (wordsMap == null)
        {
            return;
        }

        foreach (var (content, word) in wordsMap)
        {
            if (word.IsInLine())
            {
                availableWords[content] = word;
            }
        }
    }
}
