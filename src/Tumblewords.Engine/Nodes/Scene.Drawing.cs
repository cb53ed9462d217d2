using Tumblewords.Engine.Drawing;

namespace Tumblewords.Engine.Nodes;

/// <summary>Drawing the scene: what is hidden is left out, and a still layer under a dimmed screen is kept as a picture.</summary>
public sealed partial class Scene
{
    /// <summary>
    /// Draws every visible node, parents first, children in sibling order, except what an opaque
    /// page over the whole screen hides: drawing starts at the last such page.
    /// </summary>
    /// <remarks>
    /// A renderer that can keep layers (<see cref="ILayerCache"/>) is given what stands under the
    /// last dimmed screen, with the dimming fill itself, as a layer: once its draws are the same two
    /// frames running it is kept as a picture, shown until they differ.
    /// </remarks>
    public void Render(IRenderer renderer)
    {
        var drawables = 0;
        var cover = 0;
        var dim = -1;
        FindCover(Root, null, ref drawables, ref cover, ref dim);
        var from = cover;
        if (renderer is ILayerCache cache && dim > cover)
        {
            // The dimmed screen's own fill goes into the picture too: while it stands still, a full
            // screen of blending a frame is saved.
            DrawLayer(renderer, cache, cover, dim + 1);
            from = dim + 1;
        }
        else
        {
            lastLayer?.Clear();
            pictureKept = false;
        }

        drawables = 0;
        Draw(Root, renderer, null, from, int.MaxValue, ref drawables);
    }

    /// <summary>Fewer draws than this under a dimmed screen cost less to make than a copy of the whole screen.</summary>
    public const int MIN_LAYER_DRAWS = 100;

    private DrawTape? layer;

    /// <summary>The last frame's layer while it moves; the picture's own draws while a picture is kept.</summary>
    private DrawTape? lastLayer;

    /// <summary>Whether the renderer's picture shows the last layer drawn.</summary>
    private bool pictureKept;

    /// <remarks>
    /// A layer counts as the same while its draws stand within a window pixel of the frame they are
    /// compared with, so tiles still settling by hundredths of a pixel do not keep it from being kept.
    /// Once a picture is kept the comparison is with the picture's own draws, so a slow drift is
    /// drawn again as soon as it adds up to a pixel.
    /// </remarks>
    private void DrawLayer(IRenderer renderer, ILayerCache cache, int from, int to)
    {
        layer ??= new DrawTape(renderer);
        lastLayer ??= new DrawTape(renderer);
        layer.Clear();
        var drawables = 0;
        Draw(Root, layer, null, from, to, ref drawables);
        if (layer.Count < MIN_LAYER_DRAWS || !layer.SameAs(lastLayer, cache.Pixel))
        {
            // Still moving, or too little to be worth a copy of the whole screen: drawn straight away.
            layer.Replay(renderer);
            pictureKept = false;
        }
        else if (pictureKept && cache.DrawCachedLayer())
        {
            // The picture still shows it: its draws stay the ones compared with.
            return;
        }
        else
        {
            // The same for two frames: kept as a picture from now on.
            cache.BeginLayer();
            layer.Replay(renderer);
            cache.EndLayer();
            pictureKept = true;
        }

        (layer, lastLayer) = (lastLayer, layer);
    }

    /// <summary>Whether a node is drawn at all under <paramref name="clip"/>; its children may still be left out by their own.</summary>
    private static bool Shown(Node node, ScreenRect? clip) =>
        node.ActiveInHierarchy && !(clip is { } visible && node.GetComponent<CullOutsideClip>() != null && !Overlaps(visible, node.WorldRect));

    /// <summary>Numbers the drawables in drawing order and keeps the number of the last one that hides the whole screen.</summary>
    private static void FindCover(Node node, ScreenRect? clip, ref int drawables, ref int cover, ref int dim)
    {
        if (!Shown(node, clip))
        {
            return;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d)
            {
                if (clip == null && d is Fill { HidesScreen: true })
                {
                    cover = drawables;
                }
                else if (clip == null && d is Fill { DimsScreen: true })
                {
                    dim = drawables;
                }

                drawables++;
            }
        }

        var childClip = node.GetComponent<Mask>() != null ? clip?.Intersect(node.WorldRect) ?? node.WorldRect : clip;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            FindCover(children[i], childClip, ref drawables, ref cover, ref dim);
        }
    }

    /// <summary>Draws the drawables numbered from <paramref name="from"/> up to but not including <paramref name="to"/>.</summary>
    private static void Draw(Node node, IRenderer renderer, ScreenRect? clip, int from, int to, ref int drawables)
    {
        if (!Shown(node, clip))
        {
            return;
        }

        // Index loops: enumerating the lists through their interfaces would allocate for every node, every frame.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawable d)
            {
                if (drawables >= from && drawables < to)
                {
                    d.Draw(renderer);
                }

                drawables++;
            }
        }

        var masked = node.GetComponent<Mask>() != null;
        var childClip = clip;
        if (masked)
        {
            renderer.PushClip(node.WorldRect);
            childClip = clip?.Intersect(node.WorldRect) ?? node.WorldRect;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Draw(children[i], renderer, childClip, from, to, ref drawables);
        }

        if (masked)
        {
            renderer.PopClip();
        }
    }

    private static bool Overlaps(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;
}
