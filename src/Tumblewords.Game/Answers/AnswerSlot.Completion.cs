using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Answers;

public sealed partial class AnswerSlot
{
    /// <summary>True from the moment the word is found on the board (its badge follows a second later).</summary>
    public bool IsFound { get; set; }

    /// <summary>True once the cells have given way to the badge.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Opens cell <paramref name="index"/>: its letter becomes readable.</summary>
    public void HintLetter(int index)
    {
        if (index >= 0 && index < Letters.Count)
        {
            Letters[index].Hint();
        }
    }

    /// <summary>Replaces the cells by the badge showing the whole word, popping in.</summary>
    public void CompleteWord()
    {
        IsCompleted = true;
        foreach (var cell in Letters)
        {
            cell.DisappearText();
        }

        if (Letters.Count > 0)
        {
            var first = Letters[0];
            var last = Letters[^1];
            var f = first.GetPosition();
            var l = last.GetPosition();
            FullWord.WorldPosition = new Vec2((f.X + l.X) / 2, f.Y);
            var cellScale = first.Node.WorldScale.X;
            var size = new Vec2(l.X - f.X + first.Node.Size.X * cellScale, first.Node.Size.Y * cellScale);
            var parentScale = FullWord.Parent?.WorldScale.X ?? 1f;
            NodeSizing.ResizeAroundPivot(FullWord, size / parentScale);
            if (FullWord.Children.Count > 1 && FullWord.Children[1].GetComponent<Label>() is { } text)
            {
                text.Text = Content;
            }

            FullWord.SetActive(true);
            FullWord.SetAsLastSibling();
            FullWord.LocalScale = new Vec2(0.1f, 0.1f);
            FullWord.TweenScale(1f, 0.5, Ease.OutElastic);
        }

        foreach (var cell in Letters)
        {
            cell.Node.SetActive(false);
        }
    }
}
