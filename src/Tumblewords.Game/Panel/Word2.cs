using Tumblewords.Engine;

namespace Tumblewords.Game.Panel;

/// <summary>One word's slot in the panel: a row of letter cells, and a badge shown once the word is found.</summary>
public sealed partial class Word2 : Component
{
    /// <summary>The completion badge: hidden until the word is found; its second child carries the text.</summary>
    public Node? fullWord;

    /// <summary>The cell template.</summary>
    public NodeTemplate? letter2Template;

    public string content = "";

    /// <summary>The slot's start x and its own y, recorded when it is positioned.</summary>
    public Vec2 position;

    /// <summary>1-based place of the word within its row.</summary>
    public int rowIndex;

    public List<Letter2> letters = [];

    /// <summary>1-based row number.</summary>
    public int row;

    public void Init(string content, int rowIndex, int row)
    {
        this.content = content;
        this.rowIndex = rowIndex;
        this.row = row;
        InitLetter();
    }

    /// <summary>Makes one cell per character, each holding its letter (unreadable until an idea opens it).</summary>
    public void InitLetter()
    {
        letters.EnsureCapacity(letters.Count + content.Length);
        foreach (var c in content)
        {
            GenerateLetter().Init(c.ToString());
        }
    }

    /// <summary>
    /// Cell i goes to x = startX + i × w; row 1 lies one pitch (w + 10) below the slot's own y,
    /// the panel's top reference line, and each later row one pitch lower.
    /// </summary>
    public void InitPosition(float startX, float letter2Width)
    {
        var y = Node.WorldPosition.Y;
        position = new Vec2(startX, y);
        for (var i = 0; i < letters.Count; i++)
        {
            var cellY = y - (letter2Width + StageFinalPosition.ROW_GAP) * row;
            letters[i].AdjustPositionAndSize(new Vec2(startX + i * letter2Width, cellY), letter2Width);
        }
    }

    public string GetContent() => content;

    public int GetContentLength() => content.Length;

    public List<Letter2> GetLetter2s() => letters;

    private Letter2 GenerateLetter()
    {
        var template = letter2Template ?? throw new InvalidOperationException("the slot has no cell template");
        var node = template.Instantiate(Node);
        node.SetActive(true);
        var cell = node.Require<Letter2>();
        letters.Add(cell);
        return cell;
    }
}
