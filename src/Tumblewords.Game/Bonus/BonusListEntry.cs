using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Bonus;

/// <summary>One entry of the bonus-word list: shows the word, and a press opens its explanation.</summary>
public sealed class BonusListEntry : Component
{
    public BonusExplanation? Detail;
    public Label? WordContent;

    public void WidgetInit(string content)
    {
        var button = Node.Require<Button>();
        button.RemoveAllListeners();
        button.AddListener(() => Detail?.WidgetInit(content));
        if (WordContent != null)
        {
            WordContent.Text = content;
        }
    }
}
