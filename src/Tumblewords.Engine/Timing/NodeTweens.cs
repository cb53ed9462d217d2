/*
 * Hands each tween request to the node's own scene with the node as owner, choosing the property
 * and the argument that carries the target, while routines go to the scene's scheduler, which runs
 * them up to their first wait before returning.
 */
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Timing;

/// <summary>Tween shortcuts on nodes; the tweens belong to the node they animate.</summary>
public static class NodeTweens
{
    public static Tween TweenPosition(this Node node, Vec2 to, double seconds, Ease ease = EaseCurves.DEFAULT) =>
        node.Scene.Tweens.Add(node, TweenProperty.Position, to, Quat.Identity, seconds, ease);

    public static Tween TweenAnchoredPosition(this Node node, Vec2 to, double seconds, Ease ease = EaseCurves.DEFAULT) =>
        node.Scene.Tweens.Add(node, TweenProperty.AnchoredPosition, to, Quat.Identity, seconds, ease);

    public static Tween TweenScale(this Node node, Vec2 to, double seconds, Ease ease = EaseCurves.DEFAULT) =>
        node.Scene.Tweens.Add(node, TweenProperty.Scale, to, Quat.Identity, seconds, ease);

    /// <summary>
    /// Equal factors on both axes: 0.5 becomes the target (0.5, 0.5) for the overload above.
    /// </summary>
    public static Tween TweenScale(this Node node, float to, double seconds, Ease ease = EaseCurves.DEFAULT) =>
        node.TweenScale(new Vec2(to, to), seconds, ease);

    /// <summary>
    /// The target goes in the quaternion argument here, so the vector one gets zero.
    /// </summary>
    public static Tween TweenRotation(this Node node, Quat to, double seconds, Ease ease = EaseCurves.DEFAULT) =>
        node.Scene.Tweens.Add(node, TweenProperty.Rotation, Vec2.Zero, to, seconds, ease);

    /// <summary>Starts a routine owned by the node.</summary>
    public static Routine StartRoutine(this Node node, IEnumerator<object?> body) => node.Scene.Scheduler.Start(node, body);
}
