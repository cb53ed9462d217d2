using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Flow;

/// <summary>What a level's controller tells the game controller, one per scene, in its services.</summary>
public sealed class FlowSignals
{
    /// <summary>A won level asks for the next one.</summary>
    public Signal NextLevel { get; } = new();
}
