using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Bonus;

/// <summary>Marks the bonus-word panel's root object; the panel is open while this node is shown.</summary>
public sealed class BonusPanelRoot : Component
{
}
