namespace Tumblewords.Game.Play;

/// <summary>Which remaining words still lie in line, and so can be selected as they stand.</summary>
public sealed partial class BoardPlay
{
    /// <summary>Refills <see cref="WordsInLine"/> with the words of <see cref="WordViews"/> whose tiles stand in consecutive cells.</summary>
    public void FillAvailableWords()
    {
        WordsInLine.Clear();
        if (WordViews == null)
        {
            return;
        }

        foreach (var (content, word) in WordViews)
        {
            if (word.IsInLine())
            {
                WordsInLine[content] = word;
            }
        }
    }
}
