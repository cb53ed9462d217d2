/*
 * Ends a won level once: HandleStageOver waits, then reports the win, advances the stored progress
 * through StageClear and shows the stage-over screen.
 */
using Tumblewords.Foundation;
using Tumblewords.Platform;
using Tumblewords.Screens;
using Tumblewords.Services;
using Tumblewords.Tools;

namespace Tumblewords.Flow;

public sealed partial class StageCtrl
{
    private bool stageOverPending;
    private bool stageOverDone;

    public bool IsStageOver => stageOverDone;

    /// <summary>The end of a won level: after the delay, report, advance, hide the tools and show the stage-over screen.</summary>
    public IEnumerator<object?> HandleStageOver(float delay)
    {
        if (stageOverDone)
        {
            yield break;
        }

        stageOverPending = true;
        yield return Wait.Seconds(delay);
        // Tested again because a second call can start during the wait; whichever resumes first
        // sets the flag, and the other stops here instead of advancing the progress twice.
        if (stageOverDone)
        {
            yield break;
        }

        stageOverPending = false;
        stageOverDone = true;
        AnalyticsUtils.OnSuccess();
        AudioCtrl.Play(Config.GAME_WIN);
        StageClear();
        userOperator?.GetComponent<UserOperator>()?.OnStageOver();
        finalPosition?.AnimStageOver();
        if (overManager != null)
        {
            overManager.Node.SetActive(true);
            // Still the level just won, since StageClear moves only the stored index.
            overManager.ShowStageOver(stageNum);
        }
    }
}
