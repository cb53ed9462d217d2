using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Tools;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The stage's answers to the player: a refused tool, a board laid anew because it was stuck, and
/// a counted bonus word. Toasts hang under the stage object and go with it.
/// </summary>
public sealed class PlayAnswers : Component
{
    public const string NOT_ENOUGH_GOLD = "Not enough gold";
    public const string STUCK_BANNER = "No words in line: new layout";

    public StageHandler? handler;
    public UserOperator? userOperator;
    public Node? gold;
    public Node? bonusButton;
    public Node? rebuildButton;

    /// <summary>Where toasts about the tools stand, under the stage object.</summary>
    public Vec2 toolToastAt;

    /// <summary>Where the banner across the board stands, under the stage object.</summary>
    public Vec2 bannerAt;

    private Toast? refusal;

    protected override void Start()
    {
        if (handler != null)
        {
            handler.StuckRebuilt += OnStuckRebuilt;
            handler.BonusWordCounted += OnBonusWordCounted;
        }

        if (userOperator != null)
        {
            userOperator.ToolRefused += OnToolRefused;
        }
    }

    protected override void OnDestroy()
    {
        if (handler != null)
        {
            handler.StuckRebuilt -= OnStuckRebuilt;
            handler.BonusWordCounted -= OnBonusWordCounted;
        }

        if (userOperator != null)
        {
            userOperator.ToolRefused -= OnToolRefused;
        }
    }

    private void OnToolRefused()
    {
        // Refused again while it shows: the message starts over rather than piling up.
        if (refusal is { Node.IsDestroyed: false })
        {
            refusal.Node.Destroy();
        }

        refusal = Answers.Toast(Node, NOT_ENOUGH_GOLD, toolToastAt, OpenStore);
        if (gold != null)
        {
            Answers.Pulse(gold);
        }
    }

    private void OpenStore() => Scene.Root.GetComponentInChildren<StoreCtrl>()?.Node.SetActive(true);

    private void OnStuckRebuilt(int goldPaid, int stockUsed)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        Answers.Banner(Node, STUCK_BANNER, bannerAt);
        if (goldPaid > 0 && gold != null)
        {
            Answers.Figure(Node, "−" + goldPaid.ToString(CultureInfo.InvariantCulture), Above(gold, 50));
        }
        else if (stockUsed > 0 && rebuildButton != null)
        {
            Answers.Figure(Node, "−" + stockUsed.ToString(CultureInfo.InvariantCulture), Above(rebuildButton, 120), Palette.Text);
        }
    }

    /// <summary>The "+1" pops as the letters reach the bonus button; a round's gold flies on to the gold counter.</summary>
    private void OnBonusWordCounted(bool paid)
    {
        if (bonusButton != null && Node.ActiveInHierarchy)
        {
            StartRoutine(BonusAnswer(paid));
        }
    }

    private IEnumerator<object?> BonusAnswer(bool paid)
    {
        yield return Wait.Seconds(Letter.BONUS_FLIGHT_SECONDS);
        Answers.Figure(Node, "+1", Above(bonusButton!, 90));
        if (!paid || gold == null)
        {
            yield break;
        }

        yield return CoinFlight.Fly(Node, bonusButton!.WorldPosition, gold.WorldPosition);
        Answers.Figure(Node, "+" + Config.MAX_BONUS_WORD_NUM.ToString(CultureInfo.InvariantCulture), Above(gold, 50));
        Answers.Pulse(gold);
    }

    private Vec2 Above(Node target, float by) => Answers.Local(Node, target.WorldPosition + new Vec2(0, by));
}
