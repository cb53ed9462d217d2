using Tumblewords.Engine;

namespace Tumblewords.Game.Tools;

/// <summary>One entry of the bonus-word list: shows the word, and a press opens its explanation.</summary>
public sealed class BonusWordCtrl : Component
{
    public BonusDetail? detail;
    public Label? wordContent;

    public void WidgetInit(string content)
    {
        var button = Node.Require<Button>();
        button.RemoveAllListeners();
        button.AddListener(() => detail?.WidgetInit(content));
        if (wordContent != null)
        {
            wordContent.Text = content;
        }
    }
}
