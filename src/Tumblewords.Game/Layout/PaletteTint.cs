using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>
/// Tints its node's icon with one colour of the palette in use (the tile face by default), and
/// again when the palette changes.
/// </summary>
public sealed class PaletteTint(Func<TilePalette, Rgba>? part = null) : Component, IPaletted
{
    private readonly Func<TilePalette, Rgba> part = part ?? (p => p.Rest);

    /// <summary>An icon on a button in the resting tile's colours: drawn as its caption is.</summary>
    public static PaletteTint AsCaption() => new(p => p.RestLetter);

    protected override void OnAttach() => ShowPalette();

    public void ShowPalette() => Node.Require<IconView>().Color = part(Services.Get<PaletteInUse>().Current);
}
