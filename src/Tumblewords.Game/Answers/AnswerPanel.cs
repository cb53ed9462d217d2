using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Board;

namespace Tumblewords.Game.Answers;

/// <summary>
/// The target-word panel above the board: one slot of letter cells per word, the words shortest
/// first in centred rows of at most 16 letters, all cells of one width fitted to the widest row.
/// The hints and the completion of found words are in the other part of this class.
/// </summary>
public sealed partial class AnswerPanel : Component, IAnswerPanel
{
    public const int MAX_NUM_ONE_ROW = 16;
    public const int MIN_NUM_ONE_ROW = 12;
    public const float siblingsMargin = 20.0f;
    public const float minMarginRight = 20.0f;
    public const float maxMarginRight = 40.0f;

    /// <summary>Vertical distance between rows, beyond the cell width.</summary>
    public const float ROW_GAP = 10.0f;

    /// <summary>Template of a word slot (carries a <see cref="AnswerSlot"/>).</summary>
    public required NodeTemplate SlotTemplate { get; init; }

    public float MarginRight;
    public float CellWidth;
    public float MaxCellWidth;
    public int Row;
    public Dictionary<string, AnswerSlot> SlotsByWord = new(StringComparer.Ordinal);
    public int MaxColumn = int.MinValue;
    public int MaxWordsInWidestRow = int.MinValue;
    private List<AnswerSlot>? waitOpenWords;
    private List<AnswerSlot>? openWords;

    private float ScreenWidth => Services.Get<IDevice>().ScreenWidth;

    /// <summary>Builds the panel for the level's words, then restores the stored hints.</summary>
    public void Init(string[] contents)
    {
        BuildSlots(contents);
        RestoreHints();
    }

    /// <summary>The resumed level's panel: the same, then the words already found shown as found.</summary>
    public void Init(string[] contents, List<string> completedWords)
    {
        Init(contents);
        ShowCompletedWords(completedWords);
    }

    /// <summary>The slot of a word, or null when the word has none.</summary>
    public AnswerSlot? GetSlot(string content) => SlotsByWord.GetValueOrDefault(content);

    /// <summary>The stored hints are read back and shown by the hint part of the panel.</summary>
    partial void RestoreHints();

    /// <summary>The found words of a resumed level become badges at once, by the completion part of the panel.</summary>
    partial void ShowCompletedWords(List<string> completedWords);

    private void BuildSlots(string[]? contents)
    {
        if (contents == null || contents.Length == 0)
        {
            return;
        }

        openWords ??= [];
        SlotsByWord.EnsureCapacity(contents.Length);
        var plan = AnswerPanelPlan.Draw(contents, Services.Get<IRandomSource>());
        var wordsByRow = new List<List<AnswerSlot>>(plan.Rows.Count);
        foreach (var words in plan.Rows)
        {
            wordsByRow.Add(GeneratorWords(words));
        }

        GetCellWidth(plan.MarginRight, MaxWordsInWidestRow, MaxColumn);
        foreach (var words in wordsByRow)
        {
            PlaceSlots(words, words.Sum(w => w.GetContentLength()), words.Count);
        }
    }

    /// <summary>Makes the slots of one planned row, in reading order, and keeps the widest row's letter and word counts.</summary>
    private List<AnswerSlot> GeneratorWords(IReadOnlyList<string> contents)
    {
        Row++;
        var words = new List<AnswerSlot>(contents.Count);
        var letters = 0;
        foreach (var content in contents)
        {
            var slot = MakeSlot(words.Count + 1, content, Row);
            SlotsByWord[content] = slot;
            words.Add(slot);
            letters += content.Length;
        }

        if (letters > MaxColumn)
        {
            MaxColumn = letters;
            MaxWordsInWidestRow = words.Count;
        }
        else if (letters == MaxColumn && words.Count > MaxWordsInWidestRow)
        {
            MaxWordsInWidestRow = words.Count;
        }

        return words;
    }

    private AnswerSlot MakeSlot(int wordNumInRow, string content, int row)
    {
        var template = SlotTemplate;
        var node = template.Instantiate(Node);
        node.SetActive(true);
        var slot = node.Require<AnswerSlot>();
        slot.Row = row;
        slot.Content = content;
        slot.RowIndex = wordNumInRow;
        slot.InitLetter();
        waitOpenWords ??= [];
        waitOpenWords.Add(slot);
        return slot;
    }

    /// <summary>One cell width for the whole panel: the widest row fits between the drawn side margins, capped at a twelfth of the screen.</summary>
    private void GetCellWidth(float margin, int wordNumInRow, int column)
    {
        MarginRight = margin;
        var width = (ScreenWidth - 2 * MarginRight - siblingsMargin * (wordNumInRow - 1)) / column;
        if (MaxCellWidth < 1)
        {
            MaxCellWidth = ScreenWidth / MIN_NUM_ONE_ROW;
        }

        CellWidth = Math.Min(width, MaxCellWidth);
    }

    /// <summary>Centres a row on the screen: words 20 pixels apart, the letters of a word touching.</summary>
    private void PlaceSlots(List<AnswerSlot> words, int totalNum, int wordNumInRow)
    {
        var w = CellWidth;
        var firstX = (ScreenWidth - siblingsMargin * (wordNumInRow - 1) - w * totalNum) / 2 + w / 2;
        var lettersBefore = 0;
        for (var j = 0; j < words.Count; j++)
        {
            words[j].InitPosition(firstX + w * lettersBefore + siblingsMargin * j, w);
            lettersBefore += words[j].GetContentLength();
        }
    }
}
