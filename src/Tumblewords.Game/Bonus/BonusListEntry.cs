using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Bonus;

/// <summary>One entry of the bonus-word list: shows the word, and a press opens its explanation.</summary>
public sealed class BonusListEntry : Component
{
    public required BonusExplanation Detail { get; init; }
    public required Label WordContent { get; init; }

    public void WidgetInit(string content)
    {
        var button = Node.Require<Button>();
        button.RemoveAllListeners();
        button.AddListener(() => Detail.WidgetInit(content));
        WordContent.Text = content;
    }
}
