using Tumblewords.Engine;
using Tumblewords.Game.Board;

namespace Tumblewords.Game.Panel;

public sealed partial class Word2
{
    /// <summary>True from the moment the word is found on the board (its badge follows a second later).</summary>
    public bool IsFound { get; set; }

    /// <summary>True once the cells have given way to the badge.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Opens cell <paramref name="index"/>: its letter becomes readable.</summary>
    public void HintLetter(int index)
    {
        if (index >= 0 && index < letters.Count)
        {
            letters[index].Hint();
        }
    }

    /// <summary>Replaces the cells by the badge showing the whole word, popping in.</summary>
    public void CompleteWord()
    {
        IsCompleted = true;
        foreach (var cell in letters)
        {
            cell.DisappearText();
        }

        if (letters.Count > 0 && fullWord != null)
        {
            var first = letters[0];
            var last = letters[^1];
            var f = first.GetPosition();
            var l = last.GetPosition();
            fullWord.WorldPosition = new Vec2((f.X + l.X) / 2, f.Y);
            var cellScale = first.Node.WorldScale.X;
            var size = new Vec2(l.X - f.X + first.Node.Size.X * cellScale, first.Node.Size.Y * cellScale);
            var parentScale = fullWord.Parent?.WorldScale.X ?? 1f;
            StageUtils.SetRectTransformSize(fullWord, size / parentScale);
            if (fullWord.Children.Count > 1 && fullWord.Children[1].GetComponent<Label>() is { } text)
            {
                text.Text = content;
            }

            fullWord.SetActive(true);
            fullWord.SetAsLastSibling();
            fullWord.LocalScale = new Vec2(0.1f, 0.1f);
            fullWord.TweenScale(1f, 0.5, Ease.OutElastic);
        }

        foreach (var cell in letters)
        {
            cell.Node.SetActive(false);
        }
    }
}
