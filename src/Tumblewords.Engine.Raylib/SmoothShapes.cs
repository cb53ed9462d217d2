using System.Numerics;
using Raylib_cs;

namespace Tumblewords.Engine.Raylib;

/// <summary>
/// Anti-aliased shapes without multisampling, all from the sprite atlas in the batch of the rest:
/// rounded rectangles and circles as nine slices of a disc sprite, and polygons, lines and ring
/// sectors with a fringe one window pixel wide that fades to clear. Coordinates are raylib's
/// (y downward) in logical pixels.
/// </summary>
public sealed class SmoothShapes(SpriteAtlas atlas)
{
    /// <summary>Logical pixels per window pixel: the width of the fading fringe.</summary>
    public float Pixel { get; set; } = 1;

    /// <summary>A rectangle with corners of radius <paramref name="radius"/>, drawn as up to nine quads from a disc sprite.</summary>
    public void RoundedRect(float x, float y, float w, float h, float radius, Color color)
    {
        radius = Math.Min(radius, Math.Min(w, h) / 2);
        var (sx, sy, texels) = atlas.Disc(radius / Pixel);

        // Texel u of the sprite lands at x + (u - 1) · k: the disc's edge on the rectangle's edge,
        // the clear texel outside it carrying the outer half of the fade.
        var k = radius / texels;
        Span<float> xs = [x - k, x + radius, x + w - radius, x + w + k];
        Span<float> ys = [y - k, y + radius, y + h - radius, y + h + k];
        var centre = texels + 1;
        Span<float> us = [sx, sx + centre, sx + centre, sx + 2 * centre];
        Span<float> vs = [sy, sy + centre, sy + centre, sy + 2 * centre];
        Start(36, color);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (xs[i + 1] > xs[i] && ys[j + 1] > ys[j])
                {
                    Quad(xs[i], ys[j], xs[i + 1], ys[j + 1], us[i], vs[j], us[i + 1], vs[j + 1]);
                }
            }
        }

        Rlgl.End();
    }

    /// <summary>A convex polygon (either winding) with a fading fringe round it.</summary>
    public void Convex(ReadOnlySpan<Vector2> points, Color color)
    {
        var n = points.Length;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }

        // Outward normals point right of each edge when the corners run clockwise on the y-down screen.
        var side = area > 0 ? 1f : -1f;
        Span<Vector2> inner = stackalloc Vector2[n];
        Span<Vector2> outer = stackalloc Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var prev = Normal(points[(i + n - 1) % n], points[i], side);
            var next = Normal(points[i], points[(i + 1) % n], side);
            var m = (prev + next) / 2;
            var lengthSquared = Math.Max(m.LengthSquared(), 0.25f);
            var offset = m / lengthSquared * (Pixel / 2);
            inner[i] = points[i] - offset;
            outer[i] = points[i] + offset;
        }

        var clear = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(8 * n);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 1; i + 1 < n; i++)
        {
            // A fan of quads whose last corner repeats, as raylib draws triangles in its quad batch.
            Flat(inner[0], color);
            Flat(inner[i], color);
            Flat(inner[i + 1], color);
            Flat(inner[i + 1], color);
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Flat(inner[i], color);
            Flat(outer[i], clear);
            Flat(outer[j], clear);
            Flat(inner[j], color);
        }

        Rlgl.End();
    }

    /// <summary>A straight line of a thickness, its sides and ends fading.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var along = to - from;
        if (along.LengthSquared() < 1e-6f)
        {
            return;
        }

        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (thickness / 2);
        Convex([from + across, to + across, to - across, from - across], color);
    }

    /// <summary>A ring sector (a pie when the inner radius is 0) between two angles in radians, its edges fading.</summary>
    public void RingSector(Vector2 centre, float innerRadius, float outerRadius, float start, float end, Color color)
    {
        var segments = Math.Clamp((int)(MathF.Abs(end - start) * outerRadius / Pixel / 6), 4, 64);
        for (var i = 0; i < segments; i++)
        {
            var a0 = start + (end - start) * i / segments;
            var a1 = start + (end - start) * (i + 1) / segments;
            Slice(centre, innerRadius, outerRadius, a0, a1, color);
        }
    }

    /// <summary>One slice of a ring: its face and the fringes on its two arcs (the sector's straight ends are left hard).</summary>
    private void Slice(Vector2 c, float ri, float ro, float a0, float a1, Color color)
    {
        var h = Pixel / 2;
        var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
        var inIn = ri > 0 ? ri + h : 0;
        var outIn = ro - h;
        var clear = color with { A = 0 };
        Rlgl.CheckRenderBatchLimit(12);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Flat(c + d0 * inIn, color);
        Flat(c + d0 * outIn, color);
        Flat(c + d1 * outIn, color);
        Flat(c + d1 * inIn, color);
        Flat(c + d0 * outIn, color);
        Flat(c + d0 * (ro + h), clear);
        Flat(c + d1 * (ro + h), clear);
        Flat(c + d1 * outIn, color);
        if (ri > 0)
        {
            Flat(c + d0 * inIn, color);
            Flat(c + d0 * (ri - h), clear);
            Flat(c + d1 * (ri - h), clear);
            Flat(c + d1 * inIn, color);
        }

        Rlgl.End();
    }

    private static Vector2 Normal(Vector2 a, Vector2 b, float side)
    {
        var e = b - a;
        var length = e.Length();
        return length < 1e-6f ? Vector2.Zero : new Vector2(-e.Y, e.X) / length * -side;
    }

    private void Start(int vertices, Color color)
    {
        Rlgl.CheckRenderBatchLimit(vertices);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
    }

    private void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        const float w = SpriteAtlas.WIDTH;
        float ht = atlas.Height;
        Rlgl.TexCoord2f(u0 / w, v0 / ht);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0 / w, v1 / ht);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1 / w, v1 / ht);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1 / w, v0 / ht);
        Rlgl.Vertex2f(x1, y0);
    }

    private void Flat(Vector2 p, Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(atlas.SolidU, atlas.SolidV);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
