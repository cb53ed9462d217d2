using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>
/// One target word laid on the board. It owns its tiles in tile order: leftmost first for a
/// horizontal word, bottom first for a vertical one. When reversed, tile k holds the word's
/// character at length − 1 − k, so the word reads right to left or top to bottom.
/// </summary>
public sealed class Word : Component
{
    public const string TOO_SHORT = "单词不能为空，且长度不能小于 3";
    public const int MIN_LENGTH = 3;

    /// <summary>The tile template.</summary>
    public NodeTemplate? letter;

    private StageGenerator? generator;
    private List<Letter> letters = [];
    private int size;
    private int orientation;
    private int positionX;
    private string content = "";
    private bool isReverse;

    public StageGenerator? Generator => generator;

    /// <summary>Column of tile 0, chosen by <see cref="CalculatePosX"/>.</summary>
    public int PositionX => positionX;

    public static bool IsVertical(int orientation) => orientation is Const.Orientation.IN_VERTICAL_FRAME
        or Const.Orientation.VERTICAL_FRAME or Const.Orientation.OUT_VERTICAL;

    public List<Letter> GetLetters() => letters;

    public string GetContent() => content;

    public int GetOrientation() => orientation;

    public bool IsWordReverse() => isReverse;

    public int GetSize() => size;

    /// <summary>Makes the word's tiles, in reading order or, on a coin toss, reversed.</summary>
    public void GenerateWord(StageGenerator generator, string content, int orientation)
    {
        this.content = content;
        this.generator = generator;
        this.orientation = orientation;
        if (content == null || content.Length < MIN_LENGTH)
        {
            throw new ArgumentException(TOO_SHORT);
        }

        letters = new List<Letter>(content.Length);
        size = content.Length;
        isReverse = Services.Get<IRandomSource>().Range(0, 2) == 1;
        for (var k = 0; k < size; k++)
        {
            var c = isReverse ? content[size - 1 - k] : content[k];
            var tile = MakeLetter();
            if (k == 0)
            {
                tile.SetIsFirstInWord(true);
            }

            tile.Init(c, content, orientation);
        }
    }

    /// <summary>Remakes a saved word's tiles in their saved cells; no draw is made.</summary>
    public void RecoverWordFromLastStage(StageGenerator generator, SavedWord bean, string content, int orientation)
    {
        size = content.Length;
        this.generator = generator;
        this.content = content;
        this.orientation = orientation;
        letters = [];
        isReverse = bean.IsReverse;
        for (var i = 0; i < bean.Letters.Length; i++)
        {
            var saved = bean.Letters[i];
            var tile = MakeLetter();
            if (i == 0)
            {
                tile.SetIsFirstInWord(true);
            }

            tile.Init(saved.Content[0], content, orientation);
            tile.InitPosition(saved.X, saved.Y);
        }
    }

    /// <summary>Gives the word a new kind and a new coin toss; the tiles keep their letters.</summary>
    public void RebuildWord(int orientation)
    {
        this.orientation = orientation;
        if (Services.Get<IRandomSource>().Range(0, 2) == 1)
        {
            letters[0].SetIsFirstInWord(false);
            letters.Reverse();
            letters[0].SetIsFirstInWord(true);
            isReverse = !isReverse;
        }

        foreach (var tile in letters)
        {
            tile.SetOrientation(orientation);
            generator?.PutInAllLetters(tile);
        }
    }

    /// <summary>Chooses the start column for a board of <paramref name="columnNum"/> columns.</summary>
    public void CalculatePosX(int columnNum)
    {
        if (orientation == Const.Orientation.HORIZONTAL_FRAME)
        {
            positionX = 1;
        }
        else if (orientation == Const.Orientation.IN_HORIZONTAL_FRAME)
        {
            // Ends before the last column unless the word fills the whole width (the range is then empty: 1).
            positionX = Services.Get<IRandomSource>().Range(1, columnNum - size + 1);
        }
        else if (IsVertical(orientation))
        {
            positionX = StageGenerator.GetColumnPositionX(Services.Get<BoardGeometry>(), Services.Get<IRandomSource>());
        }
    }

    /// <summary>Chooses the column and puts every tile in its first cell; the layout then rewrites the rows.</summary>
    public void PositionLetter(int columnNum)
    {
        CalculatePosX(columnNum);
        Node.WorldPosition = Services.Get<BoardGeometry>().CoordinateConvert(positionX, 1);
        if (IsVertical(orientation))
        {
            for (var k = 0; k < letters.Count; k++)
            {
                letters[k].InitPosition(positionX, k + 1);
            }
        }
        else if (Const.Orientation.IsHorizontal(orientation))
        {
            for (var k = 0; k < letters.Count; k++)
            {
                letters[k].InitPosition(positionX + k, 1);
            }
        }
    }

    public void BeSearched()
    {
        foreach (var tile in letters)
        {
            tile.BeSearched();
        }
    }

    /// <summary>True when the tiles stand in consecutive cells in board order.</summary>
    public bool IsInLine() =>
        ColumnCollapse.InLine(letters.Count, letters, static (tiles, k) => tiles[k].GetGridPosition(), Const.Orientation.IsHorizontal(orientation));

    private Letter MakeLetter()
    {
        var template = letter ?? throw new InvalidOperationException("the word template has no tile template");
        var node = template.Instantiate(Node);
        node.SetActive(true);
        var tile = node.Require<Letter>();
        letters.Add(tile);
        generator?.PutInAllLetters(tile);
        return tile;
    }
}
