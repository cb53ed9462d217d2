using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Timing;

/// <summary>
/// One animation of a node property from its value at creation to a target, over a duration of
/// scaled time. It belongs to its node and dies with it. Pausing shifts the absolute start time,
/// so a resumed tween ends exactly its remaining time later.
/// </summary>
public sealed class Tween
{
    private readonly GameClock clock;
    private readonly Vec2 fromVec;
    private readonly Vec2 toVec;
    private readonly Quat fromQuat;
    private readonly Quat toQuat;
    private long startMicros;
    private long pausedAt = -1;
    private Action? onComplete;

    internal Tween(GameClock clock, Node node, TweenProperty property, Vec2 to, Quat toRotation, double seconds, Ease ease)
    {
        this.clock = clock;
        Node = node;
        Property = property;
        Ease = ease;
        DurationMicros = Math.Max(0, GameClock.ToMicros(seconds));
        startMicros = clock.NowMicros;
        toVec = to;
        toQuat = toRotation;
        fromVec = property switch
        {
            TweenProperty.Position => node.WorldPosition,
            TweenProperty.AnchoredPosition => node.LocalPosition,
            TweenProperty.Scale => node.LocalScale,
            _ => Vec2.Zero,
        };
        fromQuat = node.Rotation;
    }

    public Node Node { get; }
    public TweenProperty Property { get; }
    public Ease Ease { get; }
    public long DurationMicros { get; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsPaused => pausedAt >= 0;
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Adds a callback run once when the tween reaches its end.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    public void Pause()
    {
        if (IsActive && !IsPaused)
        {
            pausedAt = clock.NowMicros;
        }
    }

    public void Resume()
    {
        if (IsPaused)
        {
            startMicros += clock.NowMicros - pausedAt;
            pausedAt = -1;
        }
    }

    /// <summary>Stops the tween where it is; no completion callback runs.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Applies the value for the current time; returns false once the tween is over.</summary>
    internal bool Update()
    {
        if (!IsActive)
        {
            return false;
        }

        if (Node.IsDestroyed)
        {
            IsKilled = true;
            return false;
        }

        if (IsPaused)
        {
            return true;
        }

        var elapsed = clock.NowMicros - startMicros;
        var t = DurationMicros == 0 ? 1f : Math.Clamp(elapsed / (float)DurationMicros, 0f, 1f);
        Apply(EaseCurves.Evaluate(Ease, t));
        if (t < 1f)
        {
            return true;
        }

        IsComplete = true;
        onComplete?.Invoke();
        return false;
    }

    private void Apply(float k)
    {
        switch (Property)
        {
            case TweenProperty.Position:
                Node.WorldPosition = Vec2.Lerp(fromVec, toVec, k);
                break;
            case TweenProperty.AnchoredPosition:
                Node.LocalPosition = Vec2.Lerp(fromVec, toVec, k);
                break;
            case TweenProperty.Scale:
                Node.LocalScale = Vec2.Lerp(fromVec, toVec, k);
                break;
            case TweenProperty.Rotation:
                Node.Rotation = Quat.Nlerp(fromQuat, toQuat, k);
                break;
        }
    }
}
