namespace Tumblewords.Game.Board;

/// <summary>
/// The play logic a laid board is handed to. The board view lays the board; whoever plays it sits
/// above the board and is given to the board view when the stage layout makes it, so the board
/// names no class of play.
/// </summary>
public interface IBoardPlayer
{
    /// <summary>
    /// Takes over a newly laid board (first layout, resume or rebuild): the board's model, its word
    /// list and the maps of its views, kept by reference.
    /// </summary>
    void Init(BoardView laid);
}
