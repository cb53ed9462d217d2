using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Foundation;

/// <summary>The tile palette a scene shows, chosen in the settings.</summary>
public sealed class PaletteInUse
{
    public TilePalette Current { get; private set; } = Palettes.Standard;

    /// <summary>
    /// Puts a palette in use. What is already built is repainted by walking <paramref name="repaint"/>'s
    /// tree once, rather than by every tile listening to a class-wide event: thousands of tiles laid
    /// on many threads by the level check made such an event's list grow without end and its every
    /// change contended. One per scene, in its services.
    /// </summary>
    public void Use(int index, Node? repaint = null)
    {
        var next = Palettes.All[Math.Clamp(index, 0, Palettes.All.Count - 1)];
        if (next == Current)
        {
            return;
        }

        Current = next;
        if (repaint != null)
        {
            Repaint(repaint);
        }
    }

    private static void Repaint(Node node)
    {
        foreach (var c in node.Components)
        {
            (c as IPaletted)?.ShowPalette();
        }

        foreach (var child in node.Children)
        {
            Repaint(child);
        }
    }
}
