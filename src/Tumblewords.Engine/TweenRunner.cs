/*
 * Holds the tweens still running; Update drops each one that reports it is over, and KillOwnedBy
 * drops a node's tweens early.
 */
namespace Tumblewords.Engine;

/// <summary>Advances the scene's tweens once per frame, in the order they were made.</summary>
public sealed class TweenRunner(GameClock clock)
{
    private readonly List<Tween> tweens = [];

    public int Count => tweens.Count;

    internal Tween Add(Node node, TweenProperty property, Vec2 to, Quat toRotation, double seconds, Ease ease)
    {
        var tween = new Tween(clock, node, property, to, toRotation, seconds, ease);
        tweens.Add(tween);
        return tween;
    }

    internal void Update()
    {
        // Loops over a copy because Remove below changes the list, which would break its
        // enumeration.
        foreach (var tween in tweens.ToArray())
        {
            if (!tween.Update())
            {
                tweens.Remove(tween);
            }
        }
    }

    internal void KillOwnedBy(Node node)
    {
        // Only marks the tweens here; removing them waits until the enumeration has ended.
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
