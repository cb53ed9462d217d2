using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Bonus;

/// <summary>
/// The small window with a bonus word and its explanation from the dictionary. Its node hangs
/// under the window's root, which is what is shown and hidden.
/// </summary>
public sealed class BonusExplanation : Component
{
    public required Button CancelButton { get; init; }
    public required Label Title { get; init; }
    public required Label DetailContent { get; init; }

    /// <summary>Shown for a word the dictionary has no explanation for, or lacks.</summary>
    public const string NO_EXPLANATION = "No explanation for this word.";

    /// <summary>
    /// Shows the window with the word and its first explanation. A word that has none, or that the
    /// dictionary lacks, says so: the previous word's text would pass for this one's.
    /// </summary>
    public void WidgetInit(string title)
    {
        ShowDetail();
        Title.Text = title;

        var bean = DictionaryDatabase.Query(Services, title.ToLowerInvariant());
        DetailContent.Text = bean is { Detail.Count: > 0 } ? bean.Detail[0].Txt : NO_EXPLANATION;
    }

    public void ShowDetail() => Node.Parent?.SetActive(true);

    protected override void Start()
    {
        CancelButton.RemoveAllListeners();
        CancelButton.AddListener(() => Node.Parent?.SetActive(false));
    }
}
