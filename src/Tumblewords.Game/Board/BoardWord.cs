using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// One target word in the board's model. It owns its tiles in tile order: leftmost first for a
/// horizontal word, bottom first for a vertical one. When reversed, tile k holds the word's
/// character at length − 1 − k, so the word reads right to left or top to bottom.
/// </summary>
public sealed class BoardWord
{
    public const string TOO_SHORT = "单词不能为空，且长度不能小于 3";
    public const int MIN_LENGTH = 3;

    /// <summary>A word of <paramref name="text"/>'s tiles, in reading order or, when <paramref name="reversed"/>, backwards.</summary>
    public BoardWord(string text, WordPlacement orientation, bool reversed)
    {
        if (text == null || text.Length < MIN_LENGTH)
        {
            throw new ArgumentException(TOO_SHORT);
        }

        Text = text;
        Orientation = orientation;
        IsReverse = reversed;
        Tiles = new List<BoardTile>(text.Length);
        for (var k = 0; k < text.Length; k++)
        {
            Tiles.Add(new BoardTile(reversed ? text[text.Length - 1 - k] : text[k], text, orientation) { IsFirstInWord = k == 0 });
        }
    }

    public string Text { get; }

    public WordPlacement Orientation { get; private set; }

    public bool IsReverse { get; private set; }

    public List<BoardTile> Tiles { get; }

    /// <summary>Column of tile 0, chosen by the layout.</summary>
    public int PositionX { get; set; }

    /// <summary>Gives the word a new kind; <paramref name="reverse"/> turns its tile order round. The tiles keep their letters.</summary>
    public void Relay(WordPlacement orientation, bool reverse)
    {
        Orientation = orientation;
        if (reverse)
        {
            Tiles[0].IsFirstInWord = false;
            Tiles.Reverse();
            Tiles[0].IsFirstInWord = true;
            IsReverse = !IsReverse;
        }

        foreach (var tile in Tiles)
        {
            tile.Orientation = orientation;
        }
    }

    /// <summary>True when the tiles stand in consecutive cells in board order.</summary>
    public bool IsInLine() =>
        ClearingRules.InLine(Tiles.Count, Tiles, static (tiles, k) => tiles[k].Cell, WordPlacements.IsHorizontal(Orientation));

    public override string ToString() => Text;
}
