using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>Tints its node's icon with the tile face colour of the palette in use, and again when the palette changes.</summary>
public sealed class PaletteTint : Component, IPaletted
{
    protected override void OnAttach() => ShowPalette();

    public void ShowPalette() => Node.Require<IconView>().Color = Services.Get<PaletteInUse>().Current.Rest;
}
