using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;
using Tumblewords.Game.Tools;

namespace Tumblewords.Game.Flow;

public sealed partial class StageCtrl
{
    private AnalyticsUtils AnalyticsUtils => Services.Get<AnalyticsUtils>();

    private Storage Storage => Services.Get<Storage>();

    private bool stageOverPending;
    private bool stageOverDone;
    private bool winRecorded;

    public bool IsStageOver => stageOverDone;

    /// <summary>The stage-over screen is coming up: what answered the play under it is to go.</summary>
    public event Action? StageOverShown;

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
        AnalyticsUtils.OnSuccess();
        RecordWin();
    }

    /// <summary>
    /// The stage is being left (back, or another level chosen): a level whose last word is found but
    /// whose stage-over screen is still to come is won all the same, and nothing more is shown.
    /// </summary>
    public void Leave()
    {
        if (!stageOverPending || stageOverDone)
        {
            return;
        }

        ConcludeWin(fanfare: false);
    }

    /// <summary>The end of a won level: after the delay, report, advance, hide the tools and show the stage-over screen.</summary>
    public IEnumerator<object?> HandleStageOver(float delay)
    {
        if (stageOverDone)
        {
            yield break;
        }

        stageOverPending = true;
        yield return Wait.Seconds(delay);
        if (stageOverDone)
        {
            yield break;
        }

        ConcludeWin(fanfare: true);
        StageOverShown?.Invoke();
        userOperator?.GetComponent<UserOperator>()?.OnStageOver();
        finalPosition?.AnimStageOver();
        if (daily != null)
        {
            daily.ShowOver();
        }
        else if (overManager != null)
        {
            overManager.Node.SetActive(true);
            overManager.ShowStageOver(stageNum);
        }
    }

    /// <summary>Ends the won level once: the win stored unless it is already, and the fanfare when the stage-over screen follows.</summary>
    private void ConcludeWin(bool fanfare)
    {
        stageOverPending = false;
        stageOverDone = true;
        LevelWon();
        if (fanfare)
        {
            AudioCtrl.Play(Services, Config.GAME_WIN);
        }
    }
}
