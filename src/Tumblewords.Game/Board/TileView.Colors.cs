using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>The tile's colours in the palette in use, and the shape that marks a magnified tile in the palettes that give it one.</summary>
public sealed partial class TileView
{
    private Node? markShape;

    /// <summary>True while the magnifier's mark shows as a shape (an underline or a corner dot) beside its colour.</summary>
    public bool ShowsMarkShape => markShape is { ActiveSelf: true };

    public void ShowPalette() => ShowColors();

    private void ShowColors()
    {
        var palette = Services.Get<PaletteInUse>().Current;
        var (face, text) = highlighted ? (palette.Selected, palette.SelectedLetter)
            : IsSearched ? (palette.Marked, palette.MarkedLetter)
            : (palette.Rest, palette.RestLetter);
        if (Face != null)
        {
            Face.Color = face;
        }

        LetterLabel.Color = text;

        if (Lip?.GetComponent<Fill>() is { } lip)
        {
            lip.Color = palette.TileLip;
        }

        ShowMarkShape(IsSearched && palette.Mark != MarkShape.None && Face != null, text);
    }

    /// <summary>The mark's shape in the letter's colour, over the face: a bar under the letter, or a dot in the top right corner.</summary>
    private void ShowMarkShape(bool show, Rgba colour)
    {
        if (!show)
        {
            markShape?.SetActive(false);
            return;
        }

        if (markShape == null)
        {
            markShape = Node.CreateChild("markShape");
            markShape.LocalPosition = Face!.Node.LocalPosition;
            markShape.Size = Face.Node.Size;
            markShape.AddComponent(new VectorDrawing(PaintMark));
        }

        markShape.SiblingIndex = Node.Children.Count - 1;
        markShape.GetComponent<VectorDrawing>()!.Color = colour;
        markShape.SetActive(true);
    }

    private void PaintMark(IRenderer renderer, ScreenRect face, Rgba color)
    {
        if (Services.Get<PaletteInUse>().Current.Mark == MarkShape.Underline)
        {
            renderer.FillRect(new ScreenRect(face.X + face.Width * 0.25f, face.Y + face.Height * 0.1f, face.Width * 0.5f, face.Height * 0.07f),
                color, face.Height * 0.035f);
        }
        else
        {
            renderer.FillCircle(new Vec2(face.Right - face.Width * 0.17f, face.Top - face.Height * 0.17f), face.Width * 0.08f, color);
        }
    }
}
