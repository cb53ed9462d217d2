namespace Tumblewords.Engine.Nodes;

/// <summary>Clips the node's children to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
}
