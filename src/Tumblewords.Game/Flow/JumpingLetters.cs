using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Game.Flow;

/// <summary>
/// A row of letters that jump one after another in an endless wave: each is squashed and lifted,
/// the next starts a moment later, and after the last one the row rests before the next wave.
/// </summary>
public sealed class JumpingLetters : Component
{
    public const float SQUASH_Y = 0.7f;
    public const double SQUASH_SECONDS = 0.3;
    public const double UNSQUASH_SECONDS = 0.2;
    public const float JUMP_HEIGHT = 100;
    public const double RISE_SECONDS = 0.5;
    public const double FALL_SECONDS = 0.3;
    public const double NEXT_LETTER_SECONDS = 0.1;
    public const double REST_SECONDS = 2;

    /// <summary>The letters, the effect's children in child order.</summary>
    public List<Node> List = [];

    // Where each letter rests, taken once: a wave interrupted by hiding cannot shift the row.
    private readonly List<Vec2> restPositions = [];
    private readonly List<Tween> jumps = [];
    private Routine? wave;

    protected override void Start()
    {
        GetJumpLetters();
        if (!Scene.ReducedMotion)
        {
            wave = StartRoutine(AnimateJump());
        }
    }

    /// <summary>Hiding stops the wave; showing the effect again starts it anew.</summary>
    protected override void OnEnable()
    {
        if (IsStarted && !Scene.ReducedMotion && wave is not { IsRunning: true })
        {
            wave = StartRoutine(AnimateJump());
        }
    }

    /// <summary>A wave cut short by hiding is ended at once, so the next one does not fight its tweens.</summary>
    protected override void OnDisable()
    {
        foreach (var tween in jumps)
        {
            tween.Kill();
        }

        jumps.Clear();
        for (var i = 0; i < List.Count; i++)
        {
            List[i].LocalPosition = restPositions[i];
            List[i].LocalScale = new Vec2(List[i].LocalScale.X, 1);
        }
    }

    private void GetJumpLetters()
    {
        List = [.. Node.Children];
        restPositions.Clear();
        restPositions.AddRange(List.Select(letter => letter.LocalPosition));
    }

    private IEnumerator<object?> AnimateJump()
    {
        while (true)
        {
            for (var i = 0; i < List.Count; i++)
            {
                Jump(List[i], restPositions[i]);
                yield return Wait.Seconds(NEXT_LETTER_SECONDS);
            }

            yield return Wait.Seconds(REST_SECONDS);
        }
    }

    private void Jump(Node letter, Vec2 rest)
    {
        jumps.RemoveAll(t => !t.IsActive);
        if (letter.IsDestroyed)
        {
            return;
        }

        var scaleX = letter.LocalScale.X;
        jumps.Add(letter.TweenScale(new Vec2(scaleX, SQUASH_Y), SQUASH_SECONDS)
            .OnComplete(() => jumps.Add(letter.TweenScale(new Vec2(scaleX, 1), UNSQUASH_SECONDS))));
        jumps.Add(letter.TweenAnchoredPosition(rest + new Vec2(0, JUMP_HEIGHT), RISE_SECONDS)
            .OnComplete(() => jumps.Add(letter.TweenAnchoredPosition(rest, FALL_SECONDS))));
    }
}
