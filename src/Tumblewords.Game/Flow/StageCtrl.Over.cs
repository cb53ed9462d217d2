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

    public bool IsStageOver => stageOverDone;

    /// <summary>The stage-over screen is coming up: what answered the play under it is to go.</summary>
    public event Action? StageOverShown;

    /// <summary>
    /// The stage is being left (back, or another level chosen): a level whose last word is found but
    /// whose stage-over screen is still to come is won all the same. Its win is recorded now and
    /// nothing more is shown.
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
        if (overManager != null)
        {
            overManager.Node.SetActive(true);
            overManager.ShowStageOver(stageNum);
        }
    }

    /// <summary>Marks the level won once: the analytics line, the fanfare when the stage-over screen follows, then the stored win.</summary>
    private void ConcludeWin(bool fanfare)
    {
        stageOverPending = false;
        stageOverDone = true;
        AnalyticsUtils.OnSuccess();
        if (fanfare)
        {
            AudioCtrl.Play(Config.GAME_WIN);
        }

        RecordWin();
    }
}
