using Tumblewords.Engine;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Flow;

public sealed partial class LevelController
{
    private bool openingPlays;

    public bool OpeningPlays => openingPlays;

    /// <summary>True once the captions, tool bar and panel have been revealed.</summary>
    public bool IsRevealed { get; private set; }

    /// <summary>Reveals the captions, the tool bar and the panel after the tiles have landed.</summary>
    public IEnumerator<object?> PlayOpening(float delay)
    {
        openingPlays = true;
        yield return Wait.Seconds(delay);
        openingPlays = false;
        LevelNameText.Node.SetActive(true);
        LevelNumberText.Node.SetActive(true);
        ToolBar.Node.SetActive(true);
        var panel = AnswerPanel.Node;
        panel.LocalScale = new Vec2(0.7f, 0.7f);
        panel.SetActive(true);
        panel.TweenScale(1f, 0.5, Ease.OutElastic);

        IsRevealed = true;
    }

    protected override void Start()
    {
        LevelNameText.Node.SetActive(false);
        LevelNumberText.Node.SetActive(false);
        AnswerPanel.Node.SetActive(false);
        ToolBar.Node.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!IsStarted)
        {
            return;
        }

        // Hiding the stage (the stage list over it) stopped whatever was waiting on it: start it again.
        if (openingPlays)
        {
            StartRoutine(PlayOpening(0.2f));
        }

        if (levelOverPending)
        {
            StartRoutine(HandleLevelOver(0.2f));
        }
    }
}
