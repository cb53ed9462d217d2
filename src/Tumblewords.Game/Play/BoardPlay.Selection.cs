using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

public sealed partial class BoardPlay
{
    private DragDirection? lastDirection;
    private float letterWidth;
    private string selectedContent = "";
    private string? lastCheckContent;

    /// <summary>The tiles of a wrong word just checked; they shake once their highlight is cleared.</summary>
    private readonly List<TileView> wrongLetters = [];

    public IReadOnlyList<TileView> Selection => selection;
    public string SelectedContent => selectedContent;

    /// <summary>One selection step: the pressed tile plus the run of tiles the drag distance covers.</summary>
    public void Check(GridPosition fromPosition, float delta, DragDirection direction)
    {
        var cell = CellWidth();
        if (lastDirection == null)
        {
            lastDirection = direction;
        }
        else if (direction != lastDirection)
        {
            TrimToPressed();
            lastDirection = direction;
        }

        HightLightLetter(fromPosition);
        var n = (int)Math.Round(delta / cell, MidpointRounding.ToEven);
        var step = direction.Step();
        for (var i = 1; i <= n; i++)
        {
            var p = new GridPosition(fromPosition.X + i * step.X, fromPosition.Y + i * step.Y);
            if (!HightLightLetter(p))
            {
                break;
            }
        }

        selectedContent = string.Concat(selection.Select(l => l.GetContent()));
    }

    /// <summary>
    /// A selection step that is exactly the run of <paramref name="tiles"/> tiles from the pressed one,
    /// shorter runs included (a drag only ever adds tiles along its axis): the selection by keys.
    /// </summary>
    public void CheckRun(GridPosition fromPosition, int tiles, DragDirection direction)
    {
        TrimToPressed();
        Check(fromPosition, tiles * CellWidth(), direction);
    }

    /// <summary>The cell width taken at the first selection step, so every step of the level measures alike.</summary>
    private float CellWidth()
    {
        if (letterWidth < 1.0f)
        {
            letterWidth = Services.Get<BoardGeometry>().GetLetterWidth();
        }

        return letterWidth;
    }

    /// <summary>The end of a drag: checks the selection's text and clears the highlight.</summary>
    public void ReleaseSelection()
    {
        WordCheck(selectedContent);
        lastDirection = null;
        foreach (var letter in selection)
        {
            letter.ClearHighlight();
        }

        foreach (var letter in wrongLetters)
        {
            letter.ShowWrong();
        }

        wrongLetters.Clear();
        selection.Clear();
        SelectionEnded?.Invoke();
    }

    /// <summary>
    /// Compares a selected text, unchanged, with the remaining target words. A found word is one
    /// action: the board's save, and the rebuild of a board it leaves stuck, or the bonus word's count and reward.
    /// </summary>
    public void WordCheck(string content) => Storage.Transaction(() => CheckWord(content));

    private void CheckWord(string content)
    {
        if (content == lastCheckContent)
        {
            return;
        }

        lastCheckContent = content;
        if (Remaining == null)
        {
            return;
        }

        var rest = Remaining.Count > 0 ? Remaining[0] : "";
        if (!Remaining.Contains(content))
        {
            if (!CheckBonusWord(content))
            {
                ShowWrongSelection();
            }

            SoundPlayer.Play(Services, GameNumbers.WORD_INVALID);
            Services.Get<ILog>().Write(LogLines.NOT_CLEARABLE + content + LogLines.LEFT + rest);
            return;
        }

        Services.Get<ILog>().Write(LogLines.CLEARABLE + content + LogLines.LEFT + rest);
        var panel = AnswerPanel ?? throw new InvalidOperationException(
            $"the play logic found \"{content}\" but has no AnswerPanel to put it in: the level's layout sets BoardPlay.AnswerPanel");
        var slot = panel.GetSlot(content);
        Services.Get<PlayerStats>().CountWord();
        if (slot != null)
        {
            ClearWord(content, panel, slot);
        }

        CheckGameAvailable();
        SoundPlayer.Play(Services, GameNumbers.WORD_VALID);
        WordFound?.Invoke(content);
    }

    /// <summary>A run of two or more tiles that spells nothing: its tiles are to shake red. A single pressed tile is no attempt at a word.</summary>
    private void ShowWrongSelection()
    {
        if (selection.Count >= 2)
        {
            wrongLetters.AddRange(selection);
        }
    }

    private void TrimToPressed()
    {
        while (selection.Count > 1)
        {
            selection[1].ClearHighlight();
            selection.RemoveAt(1);
        }
    }

    private bool HightLightLetter(GridPosition p)
    {
        if (CellViews == null || !CellViews.TryGetValue(p, out var letter))
        {
            return false;
        }

        if (!selection.Contains(letter))
        {
            selection.Add(letter);
        }

        letter.Highlight();
        return true;
    }
}
