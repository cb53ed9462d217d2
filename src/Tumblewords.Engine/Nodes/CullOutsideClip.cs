namespace Tumblewords.Engine.Nodes;

/// <summary>
/// Marks a node that draws nothing outside its own rectangle, so that inside a <see cref="Mask"/>
/// it and its children are skipped while the rectangle lies wholly outside the clip: the rows of a
/// long scrolled list cost nothing while they are out of view.
/// </summary>
public sealed class CullOutsideClip : Component
{
}
