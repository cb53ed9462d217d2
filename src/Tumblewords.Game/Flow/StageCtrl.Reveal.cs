using Tumblewords.Engine;

namespace Tumblewords.Game.Flow;

public sealed partial class StageCtrl
{
    private bool doingAnimAtBegin;

    public bool DoingAnimAtBegin => doingAnimAtBegin;

    /// <summary>True once the captions, tool bar and panel have been revealed.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>Reveals the captions, the tool bar and the panel after the tiles have landed.</summary>
    public IEnumerator<object?> AnimAtBegin(float delay)
    {
        doingAnimAtBegin = true;
        yield return Wait.Seconds(delay);
        doingAnimAtBegin = false;
        stageNameText?.Node.SetActive(true);
        stageNumText?.Node.SetActive(true);
        userOperator?.SetActive(true);
        if (finalPosition != null)
        {
            var panel = finalPosition.Node;
            panel.LocalScale = new Vec2(0.7f, 0.7f);
            panel.SetActive(true);
            panel.TweenScale(1f, 0.5, Ease.OutElastic);
        }

        IsRevealed = true;
    }

    protected override void Start()
    {
        stageNameText?.Node.SetActive(false);
        stageNumText?.Node.SetActive(false);
        finalPosition?.Node.SetActive(false);
        userOperator?.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!IsStarted)
        {
            return;
        }

        // Hiding the stage (the stage list over it) stopped whatever was waiting on it: start it again.
        if (doingAnimAtBegin)
        {
            StartRoutine(AnimAtBegin(0.2f));
        }

        if (stageOverPending)
        {
            StartRoutine(HandleStageOver(0.2f));
        }
    }
}
