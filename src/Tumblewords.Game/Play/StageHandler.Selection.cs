using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Play;

public sealed partial class StageHandler
{
    /// <summary>The four drag directions and their steps on the grid.</summary>
    public static class WordConnAspect
    {
        public const int LEFT = 1;
        public const int RIGHT = 2;
        public const int UP = 3;
        public const int DOWN = 4;

        public static GridPosition Step(int aspect) => aspect switch
        {
            LEFT => new GridPosition(-1, 0),
            RIGHT => new GridPosition(1, 0),
            UP => new GridPosition(0, 1),
            DOWN => new GridPosition(0, -1),
            _ => new GridPosition(0, 0),
        };
    }

    private int lastAspect = -1;
    private float letterWidth;
    private string selectedContent = "";
    private string? lastCheckContent;

    /// <summary>The tiles of a wrong word just checked; they shake once their highlight is cleared.</summary>
    private readonly List<Letter> wrongLetters = [];

    public IReadOnlyList<Letter> Selection => hightLightLetterList;
    public string SelectedContent => selectedContent;

    /// <summary>One selection step: the pressed tile plus the run of tiles the drag distance covers.</summary>
    public void Check(GridPosition fromPosition, float delta, int connAspect)
    {
        var cell = CellWidth();
        if (lastAspect == -1)
        {
            lastAspect = connAspect;
        }
        else if (connAspect != lastAspect)
        {
            TrimToPressed();
            lastAspect = connAspect;
        }

        HightLightLetter(fromPosition);
        var n = (int)Math.Round(delta / cell, MidpointRounding.ToEven);
        var step = WordConnAspect.Step(connAspect);
        for (var i = 1; i <= n; i++)
        {
            var p = new GridPosition(fromPosition.X + i * step.X, fromPosition.Y + i * step.Y);
            if (!HightLightLetter(p))
            {
                break;
            }
        }

        selectedContent = string.Concat(hightLightLetterList.Select(l => l.GetContent()));
    }

    /// <summary>
    /// A selection step that is exactly the run of <paramref name="tiles"/> tiles from the pressed one,
    /// shorter runs included (a drag only ever adds tiles along its axis): the selection by keys.
    /// </summary>
    public void CheckRun(GridPosition fromPosition, int tiles, int connAspect)
    {
        TrimToPressed();
        Check(fromPosition, tiles * CellWidth(), connAspect);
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
    public void RestoreLetterStatus()
    {
        WordCheck(selectedContent);
        lastAspect = -1;
        foreach (var letter in hightLightLetterList)
        {
            letter.CancelHightLight();
        }

        foreach (var letter in wrongLetters)
        {
            letter.ShowWrong();
        }

        wrongLetters.Clear();
        hightLightLetterList.Clear();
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
        if (sources == null)
        {
            return;
        }

        var rest = sources.Count > 0 ? sources[0] : "";
        if (!sources.Contains(content))
        {
            if (!CheckBonusWord(content))
            {
                ShowWrongSelection();
            }

            SoundPlayer.Play(Services, GameNumbers.WORD_INVALID);
            Services.Get<ILog>().Write("不可消除的   :" + content + " ; 剩下" + rest);
            return;
        }

        Services.Get<ILog>().Write("可消除的   :" + content + " ; 剩下" + rest);
        Services.Get<PlayerStats>().CountWord();
        var slot = stageFinalPosition?.GetSlot(content);
        if (slot != null)
        {
            ClearWord(content, slot);
        }

        CheckGameAvailable();
        SoundPlayer.Play(Services, GameNumbers.WORD_VALID);
        WordFound?.Invoke(content);
    }

    /// <summary>A run of two or more tiles that spells nothing: its tiles are to shake red. A single pressed tile is no attempt at a word.</summary>
    private void ShowWrongSelection()
    {
        if (hightLightLetterList.Count >= 2)
        {
            wrongLetters.AddRange(hightLightLetterList);
        }
    }

    private void TrimToPressed()
    {
        while (hightLightLetterList.Count > 1)
        {
            hightLightLetterList[1].CancelHightLight();
            hightLightLetterList.RemoveAt(1);
        }
    }

    private bool HightLightLetter(GridPosition p)
    {
        if (siteMap == null || !siteMap.TryGetValue(p, out var letter))
        {
            return false;
        }

        if (!hightLightLetterList.Contains(letter))
        {
            hightLightLetterList.Add(letter);
        }

        letter.HightLight();
        return true;
    }
}
