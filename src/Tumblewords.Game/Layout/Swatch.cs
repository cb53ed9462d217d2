using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Layout;

/// <summary>
/// Gives its node's image (or label) the colour of a part of the palette in use, and again
/// whenever the player chooses another palette: the orange buttons and the found-word badge.
/// </summary>
public sealed class Swatch(Swatch.Part part) : Component, IPaletted
{
    public enum Part
    {
        ButtonFace,
        ButtonLip,
        Badge,
        BadgeText,
    }

    /// <summary>Gives the face and lip of a button built in the standard button colours their palette colours; other buttons keep theirs.</summary>
    public static void Button(Node button, Rgba face)
    {
        if (face != Palette.Button)
        {
            return;
        }

        button.Find("face")?.AddComponent(new Swatch(Part.ButtonFace));
        button.Find("lip")?.AddComponent(new Swatch(Part.ButtonLip));
    }

    public static Rgba Of(Part part, TilePalette palette) => part switch
    {
        Part.ButtonFace => palette.ButtonFace,
        Part.ButtonLip => palette.ButtonLip,
        Part.Badge => palette.Badge,
        _ => palette.BadgeText,
    };

    protected override void OnAttach() => ShowPalette();

    public void ShowPalette()
    {
        var colour = Of(part, Colours.Current);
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
