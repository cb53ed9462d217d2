using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Answers;

/// <summary>One word's slot in the panel: a row of letter cells, and a badge shown once the word is found.</summary>
public sealed partial class AnswerSlot : Component
{
    /// <summary>The completion badge: hidden until the word is found; its second child carries the text.</summary>
    public required Node FullWord { get; init; }

    /// <summary>The cell template.</summary>
    public required NodeTemplate CellTemplate { get; init; }

    public string Content = "";

    /// <summary>The slot's start x and its own y, recorded when it is positioned.</summary>
    public Vec2 Position;

    /// <summary>1-based place of the word within its row.</summary>
    public int RowIndex;

    public List<SlotCell> Letters = [];

    /// <summary>1-based row number.</summary>
    public int Row;

    public void Init(string content, int rowIndex, int row)
    {
        this.Content = content;
        this.RowIndex = rowIndex;
        this.Row = row;
        InitLetter();
    }

    /// <summary>Makes one cell per character, each holding its letter (unreadable until an idea opens it).</summary>
    public void InitLetter()
    {
        Letters.EnsureCapacity(Letters.Count + Content.Length);
        foreach (var c in Content)
        {
            GenerateLetter().Init(c.ToString());
        }
    }

    /// <summary>
    /// Cell i goes to x = startX + i × w; row 1 lies one pitch (w + 10) below the slot's own y,
    /// the panel's top reference line, and each later row one pitch lower.
    /// </summary>
    public void InitPosition(float startX, float cellWidth)
    {
        var y = Node.WorldPosition.Y;
        Position = new Vec2(startX, y);
        for (var i = 0; i < Letters.Count; i++)
        {
            var cellY = y - (cellWidth + AnswerPanel.ROW_GAP) * Row;
            Letters[i].AdjustPositionAndSize(new Vec2(startX + i * cellWidth, cellY), cellWidth);
        }
    }

    public string GetContent() => Content;

    public int GetContentLength() => Content.Length;

    public List<SlotCell> GetCells() => Letters;

    private SlotCell GenerateLetter()
    {
        var template = CellTemplate;
        var node = template.Instantiate(Node);
        node.SetActive(true);
        var cell = node.Require<SlotCell>();
        Letters.Add(cell);
        return cell;
    }
}
