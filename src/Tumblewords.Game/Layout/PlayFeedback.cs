using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Hud;
using Tumblewords.Game.Play;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The stage's answers to the player: a refused tool, a board laid anew because it was stuck, and
/// a counted bonus word. Toasts hang under the stage object and go with it; the stage-over screen
/// takes away those still showing, so none stands over its card.
/// </summary>
public sealed class PlayFeedback : Component
{
    public const string NOT_ENOUGH_GOLD = "Not enough gold: tap for the store";
    public const string STUCK_BANNER = "No words in line: new layout";

    public required BoardPlay Play { get; init; }
    public required ToolBar ToolBar { get; init; }

    /// <summary>The gold counter's node, where charges rise and a round's coins land.</summary>
    public required Node Gold { get; init; }

    public required Node BonusButton { get; init; }
    public required Node RebuildButton { get; init; }
    public required LevelController LevelController { get; init; }

    /// <summary>Where toasts about the tools stand, under the stage object: over the level's captions, clear of the play.</summary>
    public required Vec2 ToolToastAt { get; init; }

    /// <summary>Where the banner about the board stands, under the stage object: over the level's captions, clear of the play.</summary>
    public required Vec2 BannerAt { get; init; }

    private readonly List<Toast> shown = [];
    private Toast? refusal;

    protected override void Start()
    {
        Play.StuckRebuilt += OnStuckRebuilt;
        Play.BonusWordCounted += OnBonusWordCounted;
        ToolBar.ToolRefused += OnToolRefused;
        LevelController.LevelOverShown += ClearAll;
    }

    protected override void OnDestroy()
    {
        Play.StuckRebuilt -= OnStuckRebuilt;
        Play.BonusWordCounted -= OnBonusWordCounted;
        ToolBar.ToolRefused -= OnToolRefused;
        LevelController.LevelOverShown -= ClearAll;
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

        refusal = Keep(FeedbackLooks.Toast(Node, NOT_ENOUGH_GOLD, ToolToastAt, OpenStore, FeedbackLooks.CaptionToastLook));
        FeedbackLooks.Pulse(Gold);
    }

    private void OpenStore() => Scene.Root.GetComponentInChildren<StoreScreen>()?.Node.SetActive(true);

    private void OnStuckRebuilt(int goldPaid, int stockUsed)
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }

        Keep(FeedbackLooks.Banner(Node, STUCK_BANNER, BannerAt));
        if (goldPaid > 0)
        {
            StartRoutine(OnceShown(Gold, () => FeedbackLooks.Figure(Node, "−" + goldPaid.ToString(CultureInfo.InvariantCulture), Above(Gold, 50))));
        }
        else if (stockUsed > 0)
        {
            StartRoutine(OnceShown(RebuildButton,
                () => FeedbackLooks.Figure(Node, "−" + stockUsed.ToString(CultureInfo.InvariantCulture), Above(RebuildButton, 120), Palette.Text)));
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
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(BonusAnswer(paid));
        }
    }

    private IEnumerator<object?> BonusAnswer(bool paid)
    {
        yield return Wait.Seconds(TileView.BONUS_FLIGHT_SECONDS);
        Keep(FeedbackLooks.Figure(Node, "+1", Above(BonusButton, 90)));
        if (!paid)
        {
            yield break;
        }

        yield return CoinFlight.Fly(Node, BonusButton.WorldPosition, Gold.WorldPosition);
        Keep(FeedbackLooks.Figure(Node, "+" + GameNumbers.MAX_BONUS_WORD_NUM.ToString(CultureInfo.InvariantCulture), Above(Gold, 50)));
        FeedbackLooks.Pulse(Gold);
    }

    private Vec2 Above(Node target, float by) => FeedbackLooks.Local(Node, target.WorldPosition + new Vec2(0, by));
}
