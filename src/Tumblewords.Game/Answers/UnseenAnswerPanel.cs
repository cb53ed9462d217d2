using Tumblewords.Engine;
using Tumblewords.Game.Board;

namespace Tumblewords.Game.Answers;

/// <summary>
/// An answer panel that is never shown: it makes the panel's draws and builds no slot. A tool that
/// lays boards by the thousand hands it to the generator, so each seed still lays the board the
/// game lays after its panel, without the panel's nodes.
/// </summary>
public sealed class UnseenAnswerPanel(IRandomSource random) : IAnswerPanel
{
    public void Init(string[] contents)
    {
        if (contents.Length > 0)
        {
            AnswerPanelPlan.Draw(contents, random);
        }
    }

    public void Init(string[] contents, List<string> completedWords) => Init(contents);
}
