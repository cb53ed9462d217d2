/*
 * Replays a Frame's draws through raylib. The constructor loads the atlas and, when Still is
 * positive, paints that many leading draws into a render texture; DrawFrame copies this layer to
 * the window and then passes only the remaining draws to Draw. Draw picks a raylib call or one of
 * the quad emitters below by each Op's kind. The textures belong to the GL context, so the window
 * must be open before construction and stay open until Dispose has run.
 */
using System.Numerics;
using Raylib_cs;

namespace Tumblewords.LeanFrame;

/// <summary>
/// Draws a recorded frame the cheapest way raylib offers: every shape and glyph from the one atlas
/// texture (flat shapes sample its solid block, round corners its disc sprites), in one batch, no
/// fringes or multisampling; what stands still is drawn once into a render texture and copied each
/// frame without blending.
/// </summary>
internal sealed class Painter : IDisposable
{
    /// <summary>
    /// Each segment spans 360 / 72 = 5 degrees.
    /// </summary>
    private const int GRADIENT_RING_SEGMENTS = 72;

    private readonly Frame frame;
    private readonly Texture2D atlas;
    private readonly Dictionary<string, Texture2D> pictures = [];
    /// <summary>
    /// Null when the frame has no still draws; DrawFrame then skips the copy and draws the whole
    /// list from index 0.
    /// </summary>
    private readonly RenderTexture2D? still;
    /// <summary>
    /// Program disposes the painter before it closes the window and its using declaration does so
    /// again afterwards, when the GL context is gone, so the second call must do nothing.
    /// </summary>
    private bool disposed;

    public Painter(Frame frame)
    {
        this.frame = frame;
        atlas = Raylib.LoadTexture(frame.Atlas);
        Raylib.SetTextureFilter(atlas, TextureFilter.Bilinear);
        // Shape calls such as DrawRectangleRec now sample the atlas's solid block, so they share a
        // texture with the glyphs and need no texture switch between them.
        Raylib.SetShapesTexture(atlas, frame.Solid);
        if (frame.Still > 0)
        {
            var target = Raylib.LoadRenderTexture(frame.Width, frame.Height);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(frame.Clear);
            Draw(0, frame.Still);
            Raylib.EndTextureMode();
            still = target;
        }
    }

    /// <summary>Draws the frame; with <paramref name="screenshot"/> the picture is saved there before it is shown.</summary>
    public void DrawFrame(string? screenshot = null)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(frame.Clear);
        if (still is { } layer)
        {
            // Opaque pixels over the whole window: copied, not blended. A render texture is stored upside down.
            Rlgl.DisableColorBlend();
            Raylib.DrawTextureRec(layer.Texture, new Rectangle(0, 0, frame.Width, -frame.Height), Vector2.Zero, Color.White);
            // rlgl only queues the copy, so it must be flushed while blending is still off;
            // otherwise it would be drawn later, with blending on again.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        Draw(frame.Still, frame.Ops.Count);
        if (screenshot != null)
        {
            // Queued draws are not in the framebuffer yet, so they are flushed before the pixels
            // are read back, and this happens before EndDrawing swaps the buffers.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }

        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (still is { } layer)
        {
            Raylib.UnloadRenderTexture(layer);
        }

        foreach (var p in pictures.Values)
        {
            Raylib.UnloadTexture(p);
        }

        Raylib.UnloadTexture(atlas);
    }

    /// <summary>
    /// The range leaves out its end, so (0, Still) and (Still, Count) split the list with no draw
    /// lost or repeated. List order is paint order: a later draw covers an earlier one.
    /// </summary>
    private void Draw(int from, int to)
    {
        // The corners of a recorded quad may run either way round, and with culling on, those
        // facing away would vanish.
        Rlgl.DisableBackfaceCulling();
        for (var i = from; i < to; i++)
        {
            var op = frame.Ops[i];
            var n = op.N;
            switch (op.Kind)
            {
                case "rect":
                    Raylib.DrawRectangleRec(new Rectangle(n[0], n[1], n[2], n[3]), op.A);
                    break;
                case "round":
                    RoundedRect(n, op.A);
                    break;
                case "quad":
                    // The quad is split along the diagonal from its first to its third corner,
                    // which needs the corners in order round the outline.
                    Raylib.DrawTriangle(new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), new Vector2(n[4], n[5]), op.A);
                    Raylib.DrawTriangle(new Vector2(n[0], n[1]), new Vector2(n[4], n[5]), new Vector2(n[6], n[7]), op.A);
                    break;
                case "ring":
                    // Zero segments lets raylib choose the count from the radius and the angles.
                    Raylib.DrawRing(new Vector2(n[0], n[1]), n[2], n[3], n[4], n[5], 0, op.A);
                    break;
                case "gradient-ring":
                    GradientRing(new Vector2(n[0], n[1]), n[2], n[3], op.A, op.B);
                    break;
                case "line":
                    Raylib.DrawLineEx(new Vector2(n[0], n[1]), new Vector2(n[2], n[3]), n[4], op.A);
                    break;
                case "glyph":
                    Glyph(n, op.A);
                    break;
                case "texture":
                    var picture = Picture(op.Path!);
                    Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(n[0], n[1], n[2], n[3]),
                        Vector2.Zero, 0, op.A);
                    break;
                case "clip":
                    // The casts drop fractions, so 10.7 becomes 10. raylib flushes its batch on
                    // entering and on leaving scissor mode, so draws queued outside the pair stay
                    // uncut.
                    Raylib.BeginScissorMode((int)n[0], (int)n[1], (int)n[2], (int)n[3]);
                    break;
                case "unclip":
                    Raylib.EndScissorMode();
                    break;
            }
        }
    }

    /// <summary>
    /// Up to nine quads: the corners cut from the disc sprite (its edge on the rectangle's edge,
    /// nothing outside it), the edges and the middle from the sprite's solid centre.
    /// </summary>
    private void RoundedRect(float[] n, Color color)
    {
        var (x, y, w, h, r) = (n[0], n[1], n[2], n[3], n[4]);
        var (sx, sy, texels) = (n[5], n[6], n[7]);
        // With x = 10, w = 100 and r = 20 the columns are cut at 10, 30, 90 and 110.
        Span<float> xs = [x, x + r, x + w - r, x + w];
        Span<float> ys = [y, y + r, y + h - r, y + h];
        // With texels = 16 the centre is 17, and u runs from sx + 1 to sx + 33: a disc 32 texels
        // across, leaving out one texel at either side. The two middle entries are equal, so the
        // middle column and row stretch the centre point.
        var centre = texels + 1;
        Span<float> us = [(sx + 1) / atlas.Width, (sx + centre) / atlas.Width, (sx + centre) / atlas.Width, (sx + 2 * centre - 1) / atlas.Width];
        Span<float> vs = [(sy + 1) / atlas.Height, (sy + centre) / atlas.Height, (sy + centre) / atlas.Height, (sy + 2 * centre - 1) / atlas.Height];
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                // A radius of half the width leaves the middle column no width, and it is skipped;
                // the same goes for rows.
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                {
                    Rlgl.TexCoord2f(us[i], vs[j]);
                    Rlgl.Vertex2f(xs[i], ys[j]);
                    Rlgl.TexCoord2f(us[i], vs[j + 1]);
                    Rlgl.Vertex2f(xs[i], ys[j + 1]);
                    Rlgl.TexCoord2f(us[i + 1], vs[j + 1]);
                    Rlgl.Vertex2f(xs[i + 1], ys[j + 1]);
                    Rlgl.TexCoord2f(us[i + 1], vs[j]);
                    Rlgl.Vertex2f(xs[i + 1], ys[j]);
                }
            }
        }

        Rlgl.End();
    }

    /// <summary>
    /// The first four numbers are the left, top, right and bottom in the window, the last four the
    /// same edges in the atlas. These go to rlgl undivided, so they must already be fractions of
    /// the atlas size, unlike the texel positions RoundedRect takes.
    /// </summary>
    private void Glyph(float[] n, Color color)
    {
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(n[4], n[5]);
        Rlgl.Vertex2f(n[0], n[1]);
        Rlgl.TexCoord2f(n[4], n[7]);
        Rlgl.Vertex2f(n[0], n[3]);
        Rlgl.TexCoord2f(n[6], n[7]);
        Rlgl.Vertex2f(n[2], n[3]);
        Rlgl.TexCoord2f(n[6], n[5]);
        Rlgl.Vertex2f(n[2], n[1]);
        Rlgl.End();
    }

    private void GradientRing(Vector2 c, float inner, float outer, Color innerColor, Color outerColor)
    {
        // The middle of the solid block keeps bilinear filtering away from neighbouring sprites;
        // the gradient comes from the vertex colours alone.
        var u = (frame.Solid.X + frame.Solid.Width / 2) / atlas.Width;
        var v = (frame.Solid.Y + frame.Solid.Height / 2) / atlas.Height;
        Rlgl.SetTexture(atlas.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < GRADIENT_RING_SEGMENTS; i++)
        {
            var a0 = MathF.Tau * i / GRADIENT_RING_SEGMENTS;
            // The same formula gives the next segment's a0, so neighbours share their edge exactly
            // and no gap shows.
            var a1 = MathF.Tau * (i + 1) / GRADIENT_RING_SEGMENTS;
            Vertex(c, a0, outer, outerColor, u, v);
            Vertex(c, a0, inner, innerColor, u, v);
            Vertex(c, a1, inner, innerColor, u, v);
            Vertex(c, a1, outer, outerColor, u, v);
        }

        Rlgl.End();
    }

    private static void Vertex(Vector2 c, float angle, float radius, Color color, float u, float v)
    {
        // rlgl attaches the current colour and texture coordinate to the vertex that follows, so
        // both are set first.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(c.X + MathF.Cos(angle) * radius, c.Y + MathF.Sin(angle) * radius);
    }

    private Texture2D Picture(string path)
    {
        // Each path is loaded once, at its first draw, since loading it every frame would swamp
        // the timings; Dispose unloads what is cached here.
        if (!pictures.TryGetValue(path, out var picture))
        {
            picture = Raylib.LoadTexture(path);
            Raylib.SetTextureFilter(picture, TextureFilter.Bilinear);
            pictures[path] = picture;
        }

        return picture;
    }
}
