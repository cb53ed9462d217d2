using Tumblewords.Engine.Input;

namespace Tumblewords.Game.Board;

/// <summary>A tile is pressable: the mouse shows it so.</summary>
public sealed partial class TileView : IHoverable
{
}
