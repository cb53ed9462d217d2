namespace Tumblewords.Game.Board;

/// <summary>
/// The panel of a level's word slots, as the board sees it: told the level's words when the
/// board is laid, and on a resume which of them were found already.
/// </summary>
public interface IAnswerPanel
{
    void Init(string[] contents);

    void Init(string[] contents, List<string> completedWords);
}
