namespace Tumblewords.Game.Foundation;

/// <summary>A component drawn in the palette's colours, repainted when the player picks another palette.</summary>
public interface IPaletted
{
    void ShowPalette();
}
