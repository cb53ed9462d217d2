using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Game.Flow;

public sealed partial class LevelController
{
    private AnalyticsReporter Analytics => Services.Get<AnalyticsReporter>();

    private Storage Storage => Services.Get<Storage>();

    private bool levelOverPending;
    private bool levelOverDone;
    private bool winRecorded;

    public bool IsLevelOver => levelOverDone;

    /// <summary>The stage-over screen is coming up: what answered the play under it is to go.</summary>
    public event Action? LevelOverShown;

    /// <summary>
    /// The level is won the moment its last word is found: the success is reported and the win
    /// stored (the advanced indices, the dropped save, the chapter reward) in that word's action, so
    /// a game closed or killed before the stage-over screen keeps it. Once only.
    /// </summary>
    public void LevelWon()
    {
        if (winRecorded)
        {
            return;
        }

        winRecorded = true;
        Analytics.OnSuccess();
        RecordWin();
    }

    /// <summary>
    /// The stage is being left (back, or another level chosen): a level whose last word is found but
    /// whose stage-over screen is still to come is won all the same, and nothing more is shown.
    /// </summary>
    public void Leave()
    {
        if (!levelOverPending || levelOverDone)
        {
            return;
        }

        ConcludeWin(fanfare: false);
    }

    /// <summary>The end of a won level: after the delay, report, advance, hide the tools and show the stage-over screen.</summary>
    public IEnumerator<object?> HandleLevelOver(float delay)
    {
        if (levelOverDone)
        {
            yield break;
        }

        levelOverPending = true;
        yield return Wait.Seconds(delay);
        if (levelOverDone)
        {
            yield break;
        }

        ConcludeWin(fanfare: true);
        LevelOverShown?.Invoke();
        ToolBar.OnLevelOver();
        AnswerPanel.AnimateLevelOver();
        if (Daily != null)
        {
            Daily.ShowOver();
        }
        else
        {
            LevelOver.Node.SetActive(true);
            LevelOver.ShowLevelOver(LevelNumber);
        }
    }

    /// <summary>Ends the won level once: the win stored unless it is already, and the fanfare when the stage-over screen follows.</summary>
    private void ConcludeWin(bool fanfare)
    {
        levelOverPending = false;
        levelOverDone = true;
        LevelWon();
        if (fanfare)
        {
            SoundPlayer.Play(Services, GameNumbers.GAME_WIN);
        }
    }
}
