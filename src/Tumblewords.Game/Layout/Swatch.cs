using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>
/// Gives its node's image (or label) the colour of a part of the palette in use, and again
/// whenever the player chooses another palette: the orange and the cyan buttons, the found-word
/// badge, and the lettered tiles off the board (the title, the celebration).
/// </summary>
public sealed class Swatch(Swatch.Part part) : Component, IPaletted
{
    public enum Part
    {
        ButtonFace,
        ButtonLip,
        Badge,
        BadgeText,
        TileFace,
        TileLip,
        TileLetter,
    }

    /// <summary>
    /// Gives a button built in the standard button colours, or in the tiles' cyan, the palette's
    /// colours of its kind (a cyan one those of a tile at rest, its caption included); other buttons keep theirs.
    /// </summary>
    public static void Button(Node button, Rgba face)
    {
        if (face == Palette.Button)
        {
            button.Find("face")?.AddComponent(new Swatch(Part.ButtonFace));
            button.Find("lip")?.AddComponent(new Swatch(Part.ButtonLip));
        }
        else if (face == Palette.Cyan)
        {
            button.Find("face")?.AddComponent(new Swatch(Part.TileFace));
            button.Find("lip")?.AddComponent(new Swatch(Part.TileLip));
            button.Find("caption")?.AddComponent(new Swatch(Part.TileLetter));
        }
    }

    /// <summary>A lettered tile off the board: the palette's tile at rest, or its badge for every other tile of a row.</summary>
    public static void LetteredTile(Node face, Node letter, bool badge)
    {
        face.AddComponent(new Swatch(badge ? Part.Badge : Part.TileFace));
        letter.AddComponent(new Swatch(badge ? Part.BadgeText : Part.TileLetter));
    }

    public static Rgba Of(Part part, TilePalette palette) => part switch
    {
        Part.ButtonFace => palette.ButtonFace,
        Part.ButtonLip => palette.ButtonLip,
        Part.Badge => palette.Badge,
        Part.TileFace => palette.Rest,
        Part.TileLip => palette.TileLip,
        Part.TileLetter => palette.RestLetter,
        _ => palette.BadgeText,
    };

    protected override void OnAttach() => ShowPalette();

    public void ShowPalette()
    {
        var colour = Of(part, Services.Get<PaletteInUse>().Current);
        if (Node.GetComponent<Fill>() is { } image)
        {
            image.Color = colour;
        }
        else if (Node.GetComponent<Label>() is { } label)
        {
            label.Color = colour;
        }
    }
}
