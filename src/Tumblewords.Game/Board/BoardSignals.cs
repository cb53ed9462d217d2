using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>What the board tells the layers above it, one per scene, in its services.</summary>
public sealed class BoardSignals
{
    /// <summary>A tile was pressed, with its place on the board.</summary>
    public Signal<GridPosition> LetterPressed { get; } = new();
}
