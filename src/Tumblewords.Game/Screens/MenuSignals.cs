using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>What the menu and the level list ask of the game's flow, one per scene, in its services.</summary>
public sealed class MenuSignals
{
    /// <summary>The level list was opened over the level.</summary>
    public Signal LevelListShown { get; } = new();

    /// <summary>The level list was closed, back to the level under it.</summary>
    public Signal LevelListClosed { get; } = new();

    /// <summary>A level was chosen in the list, with its index ("C-L").</summary>
    public Signal<string> SkipToLevel { get; } = new();

    /// <summary>Back from a level to the start page.</summary>
    public Signal BackToStarter { get; } = new();
}
