using Tumblewords.Engine;

namespace Tumblewords.Game.Screens;

/// <summary>Where the menu bar's gold icon stands, where flying coins go; the menu sets it, one per scene.</summary>
public sealed class GoldIconPlace
{
    public Vec2 Position { get; set; } = Vec2.Zero;
}
