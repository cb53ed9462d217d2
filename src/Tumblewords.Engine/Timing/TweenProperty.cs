namespace Tumblewords.Engine.Timing;

/// <summary>What a tween animates on its node.</summary>
public enum TweenProperty
{
    /// <summary>The world position of the node's pivot.</summary>
    Position,

    /// <summary>The anchored (local) position.</summary>
    AnchoredPosition,
    Scale,
    Rotation,
}
