using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Board;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Layout;

/// <summary>
/// The first level's lesson for a new player: once the board is revealed, a hand slides along the
/// shortest word in line from its first letter to its last, every 2 s, under a caption that says
/// how to play. The hand waits until every tile of its word has landed, hides while a selection
/// is held and comes back after one that found nothing; every new board (a rebuild) picks the
/// word and the caption again. Finding the first word ends it for good. A player who has gone
/// beyond the first level never sees it, even on replaying that level.
/// </summary>
public sealed class FirstLevelLesson : Component, IFrameUpdate
{
    public const string CAPTION = "Drag across the tiles to spell a word";
    public const string PAD_CAPTION = "Press A, move along a word, press A again";
    public const string BACKWARDS = "Words can run backwards: start at the first letter";
    private const float BACKWARDS_SIZE = 36;
    public const string LEVEL = "1-1";
    public const double PERIOD = 2.0;

    private Storage Storage => Services.Get<Storage>();
    public const double SLIDE_SECONDS = 1.2;

    public required BoardPlay Play { get; init; }
    public required LevelController LevelController { get; init; }

    /// <summary>Where the caption stands, under the stage object.</summary>
    public required Vec2 CaptionAt { get; init; }

    /// <summary>The first of the stage's panels drawn over the play (the bonus-word panel): the lesson stays under them.</summary>
    public required Node Under { get; init; }

    private Node? hand;
    private Node? caption;
    private bool begun;
    private bool held;
    private Subscription? onPress;

    public bool IsShowing => caption != null;

    public Node? HandNode => hand;

    /// <summary>The word the hand shows, or null.</summary>
    public WordView? Shown { get; private set; }

    /// <summary>The caption's lines, or none.</summary>
    public IEnumerable<string> CaptionLines => caption?.Children.Select(c => c.Require<Label>().Text) ?? [];

    public bool Applies() =>
        !Storage.Progress.IsTutorialDone() && Storage.Level.Slot == LevelSlot.Chapter && Storage.Progress.GetLevelIndex() == LEVEL && Storage.Progress.GetBestLevelIndex() == LEVEL;

    public void FrameUpdate()
    {
        if (!begun)
        {
            if (LevelController.IsRevealed)
            {
                begun = true;
                if (Applies())
                {
                    Begin();
                }
            }

            return;
        }

        if (caption != null && hand == null && !held && Shown != null && Shown.GetLetters().All(l => !l.IsMoving))
        {
            ShowHand(Shown);
        }
    }

    protected override void OnDestroy() => Finish(learnt: false);

    private void Begin()
    {
        onPress = Services.Get<BoardSignals>().LetterPressed.Subscribe(this, _ => OnPress());
        Play.WordFound += OnWordFound;
        Play.BoardTaken += Pick;
        Play.SelectionEnded += OnSelectionEnded;
        Pick();
    }

    /// <summary>The word and the caption for the board as it stands now.</summary>
    private void Pick()
    {
        HideHand();
        caption?.Destroy();
        caption = null;
        Shown = Play.WordsInLine.Values.OrderBy(w => w.GetLetters().Count).FirstOrDefault();
        if (Shown == null)
        {
            return;
        }

        var backwards = Shown.IsWordReverse();

        // With larger text the second line no longer fits on one: it gets two.
        var lines = backwards && Scene.SmallestText > BACKWARDS_SIZE ? 2 : 1;
        caption = NodeBuilder.Node(Scene, "lessonCaption", CaptionAt, new Vec2(1000, backwards ? 80 + 70 * lines : 90), Node);
        caption.AddComponent(new Fill { Color = Rgba.FromHex("#17214AE6"), CornerRadius = 40, RaycastTarget = false });
        DevicePrompt.On(NodeBuilder.Text(caption, "text", CAPTION, new Vec2(0, backwards ? 30 * lines : 0), new Vec2(940, 60), 42), PAD_CAPTION);
        if (backwards)
        {
            var second = NodeBuilder.Text(caption, "backwards", BACKWARDS, new Vec2(0, -32 - 5 * (lines - 1)), new Vec2(940, 56 + 74 * (lines - 1)),
                BACKWARDS_SIZE, Palette.Accent);
            second.Wrap = lines > 1;
        }

        if (Under.Parent == Node)
        {
            caption.SiblingIndex = Under.SiblingIndex;
        }
    }

    private void ShowHand(WordView word)
    {
        hand = NodeBuilder.Node(Scene, "lessonHand", Vec2.Zero, new Vec2(120, 150), Node);
        hand.Pivot = new Vec2(0.5f, 1f);
        hand.AddComponent(new VectorDrawing(Icons.Hand.Paint));
        if (Under.Parent == Node)
        {
            hand.SiblingIndex = Under.SiblingIndex;
        }

        hand.StartRoutine(Slide(word));
    }

    /// <summary>From the tile of the word's first letter to its last: a reversed word's letters lie in board order.</summary>
    private IEnumerator<object?> Slide(WordView word)
    {
        while (true)
        {
            var letters = word.GetLetters();
            var first = word.IsWordReverse() ? letters[^1] : letters[0];
            var last = word.IsWordReverse() ? letters[0] : letters[^1];
            hand!.WorldPosition = first.Node.WorldPosition;
            hand.TweenPosition(last.Node.WorldPosition, SLIDE_SECONDS);
            yield return Wait.Seconds(PERIOD);
        }
    }

    private void OnPress()
    {
        held = true;
        HideHand();
    }

    private void OnSelectionEnded() => held = false;

    private void HideHand()
    {
        hand?.Destroy();
        hand = null;
    }

    private void OnWordFound(string content) => Finish(learnt: true);

    private void Finish(bool learnt)
    {
        onPress?.Dispose();
        onPress = null;

        Play.WordFound -= OnWordFound;
        Play.BoardTaken -= Pick;
        Play.SelectionEnded -= OnSelectionEnded;

        if (learnt)
        {
            Storage.Progress.SetTutorialDone();
        }

        HideHand();
        caption?.Destroy();
        caption = null;
        Shown = null;
    }
}
