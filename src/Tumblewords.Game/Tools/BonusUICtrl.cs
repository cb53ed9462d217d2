using Tumblewords.Engine;

namespace Tumblewords.Game.Tools;

/// <summary>Marks the bonus-word panel's root object; the panel is open while this node is shown.</summary>
public sealed class BonusUICtrl : Component
{
}
