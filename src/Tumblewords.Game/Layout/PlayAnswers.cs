using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Tools;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The stage's answers to the player: a refused tool, a board laid anew because it was stuck, and
/// a counted bonus word. Toasts hang under the stage object and go with it; the stage-over screen
/// takes away those still showing, so none stands over its card.
/// </summary>
public sealed class PlayAnswers : Component
{
    public const string NOT_ENOUGH_GOLD = "Not enough gold: tap for the store";
    public const string STUCK_BANNER = "No words in line: new layout";

    public StageHandler? handler;
    public UserOperator? userOperator;
    public Node? gold;
    public Node? bonusButton;
    public Node? rebuildButton;
    public StageCtrl? stageCtrl;

    /// <summary>Where toasts about the tools stand, under the stage object: over the level's captions, clear of the play.</summary>
    public Vec2 toolToastAt;

    /// <summary>Where the banner about the board stands, under the stage object: over the level's captions, clear of the play.</summary>
    public Vec2 bannerAt;

    private readonly List<Toast> shown = [];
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

        if (stageCtrl != null)
        {
            stageCtrl.StageOverShown += ClearAll;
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

        if (stageCtrl != null)
        {
            stageCtrl.StageOverShown -= ClearAll;
        }
    }

    private void ClearAll()
    {
        foreach (var toast in shown)
        {
            if (!toast.Node.IsDestroyed)
            {
                toast.Node.Destroy();
            }
        }

        shown.Clear();
    }

    private Toast Keep(Toast toast)
    {
        shown.RemoveAll(t => t.Node.IsDestroyed);
        shown.Add(toast);
        return toast;
    }

    private void OnToolRefused()
    {
        // Refused again while it shows: the message starts over rather than piling up.
        if (refusal is { Node.IsDestroyed: false })
        {
            refusal.Node.Destroy();
        }

        refusal = Keep(Answers.Toast(Node, NOT_ENOUGH_GOLD, toolToastAt, OpenStore, Answers.CaptionToastLook));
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

        Keep(Answers.Banner(Node, STUCK_BANNER, bannerAt));
        if (goldPaid > 0 && gold != null)
        {
            StartRoutine(OnceShown(gold, () => Answers.Figure(Node, "−" + goldPaid.ToString(CultureInfo.InvariantCulture), Above(gold, 50))));
        }
        else if (stockUsed > 0 && rebuildButton != null)
        {
            StartRoutine(OnceShown(rebuildButton,
                () => Answers.Figure(Node, "−" + stockUsed.ToString(CultureInfo.InvariantCulture), Above(rebuildButton, 120), Palette.Text)));
        }
    }

    /// <summary>A charge rises from its counter once the counter shows (a board laid anew during the fly-in, before the tool bar comes).</summary>
    private IEnumerator<object?> OnceShown(Node counter, Func<Toast> rise)
    {
        while (!counter.ActiveInHierarchy)
        {
            yield return null;
        }

        Keep(rise());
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
        Keep(Answers.Figure(Node, "+1", Above(bonusButton!, 90)));
        if (!paid || gold == null)
        {
            yield break;
        }

        yield return CoinFlight.Fly(Node, bonusButton!.WorldPosition, gold.WorldPosition);
        Keep(Answers.Figure(Node, "+" + Config.MAX_BONUS_WORD_NUM.ToString(CultureInfo.InvariantCulture), Above(gold, 50)));
        Answers.Pulse(gold);
    }

    private Vec2 Above(Node target, float by) => Answers.Local(Node, target.WorldPosition + new Vec2(0, by));
}
