using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Timing;

/// <summary>
/// Advances the scene's tweens once per frame, in the order they were made. Under reduced motion
/// every tween made takes at most <see cref="REDUCED_SECONDS"/> and never overshoots.
/// </summary>
public sealed class TweenRunner(GameClock clock)
{
    public const double REDUCED_SECONDS = 0.15;

    private readonly List<Tween> tweens = [];

    public int Count => tweens.Count;

    /// <summary>Reduced motion: short tweens on curves that stay between their ends.</summary>
    public bool Reduced { get; set; }

    /// <summary>Whether a tween is changing the node or one of its parents now: a check of a screen at rest leaves such a node out.</summary>
    public bool Moves(Node node)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            foreach (var tween in tweens)
            {
                if (tween.IsActive && ReferenceEquals(tween.Node, n))
                {
                    return true;
                }
            }
        }

        return false;
    }

    internal Tween Add(Node node, TweenProperty property, Vec2 to, Quat toRotation, double seconds, Ease ease)
    {
        if (Reduced)
        {
            seconds = Math.Min(seconds, REDUCED_SECONDS);
            ease = ease == Ease.OutElastic ? Ease.OutQuad : ease;
        }

        var tween = new Tween(clock, node, property, to, toRotation, seconds, ease);
        tweens.Add(tween);
        return tween;
    }

    internal void Update()
    {
        using (var snapshot = new ListSnapshot<Tween>(tweens))
        {
            foreach (var tween in snapshot.Items)
            {
                if (!tween.Update())
                {
                    tweens.Remove(tween);
                }
            }
        }
    }

    internal void KillOwnedBy(Node node)
    {
        foreach (var tween in tweens)
        {
            if (tween.Node == node)
            {
                tween.Kill();
            }
        }

        tweens.RemoveAll(t => t.IsKilled);
    }
}
