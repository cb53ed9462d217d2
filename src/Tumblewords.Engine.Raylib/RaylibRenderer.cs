using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Draws the logical 1080×1920 screen into the window through raylib. Shapes and text share the
/// font's texture (the solid block glyph serves as the shapes texture), so a screen of tiles and
/// letters goes out in one batch instead of one per texture switch.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private const int FONT_BASE_SIZE = 96;
    private const int FULL_BLOCK = 0x2588;
    private const int GRADIENT_RING_SEGMENTS = 72;

    private readonly Font font;
    private readonly Dictionary<string, Texture2D> textures = [];
    private readonly Stack<ScreenRect> clips = new();
    private readonly IAssets assets;
    private float scale = 1;
    private Vector2 offset;

    public RaylibRenderer(IAssets assets)
    {
        this.assets = assets;
        var codepoints = Enumerable.Range(32, 95).Concat([0x2022, 0x2026, 0x2019, 0x201C, 0x201D, 0x2713, 0x00D7, 0x2212, FULL_BLOCK]).ToArray();
        font = Raylib.LoadFontEx(assets.PathOf("Fonts/DejaVuSans-Bold.ttf"), FONT_BASE_SIZE, codepoints, codepoints.Length);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        UseBlockGlyphForShapes();
    }

    /// <summary>Texture switches and clip changes counted in the last frame: the draw batches raylib had to make.</summary>
    public int Batches { get; private set; }

    private uint lastTexture;
    private bool drawnInBatch;

    public void BeginFrame(int windowWidth, int windowHeight)
    {
        scale = Math.Min(windowWidth / (float)Device.LOGICAL_WIDTH, windowHeight / (float)Device.LOGICAL_HEIGHT);
        offset = new Vector2((windowWidth - Device.LOGICAL_WIDTH * scale) / 2, (windowHeight - Device.LOGICAL_HEIGHT * scale) / 2);
        Batches = 1;
        lastTexture = font.Texture.Id;
        drawnInBatch = false;
        clips.Clear();
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0, scale));
    }

    public static void EndFrame() => Raylib.EndMode2D();

    /// <summary>Maps a window pixel to the logical screen (y upward).</summary>
    public Vec2 ToLogical(Vector2 window) =>
        new((window.X - offset.X) / scale, Device.LOGICAL_HEIGHT - (window.Y - offset.Y) / scale);

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0)
    {
        if (cornerRadius <= 0.5f && color.A >= 1f && clips.Count == 0 && CoversScreen(rect))
        {
            ClearScreen(color);
            return;
        }

        Use(font.Texture.Id);
        var r = ToRay(rect);
        if (cornerRadius <= 0.5f)
        {
            Raylib.DrawRectangleRec(r, ToColor(color));
            return;
        }

        // Segments below 4 let raylib fit the corner segments to the radius: a small tile corner
        // needs three, not the eight a big card needs, and every triangle costs setup time.
        var roundness = Math.Min(1f, cornerRadius * 2 / Math.Max(1f, Math.Min(rect.Width, rect.Height)));
        Raylib.DrawRectangleRounded(r, roundness, 0, ToColor(color));
    }

    /// <summary>
    /// The colour runs linearly from the inner to the outer radius; a ring of inner radius 0 is a
    /// disc. Several rings side by side draw a soft glow with each pixel filled once.
    /// </summary>
    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor)
    {
        // The shapes texture is the font's (the block glyph), so this stays in the batch of the rest.
        var texture = Raylib.GetShapesTexture();
        var texel = Raylib.GetShapesTextureRectangle();
        Use(texture.Id);
        var u = (texel.X + texel.Width / 2) / texture.Width;
        var v = (texel.Y + texel.Height / 2) / texture.Height;
        // One count for every ring, so that rings side by side share their edge vertices and show no seam.
        const int segments = GRADIENT_RING_SEGMENTS;
        var inner = ToColor(innerColor);
        var outer = ToColor(outerColor);
        var c = ToRay(center);
        Rlgl.CheckRenderBatchLimit(4 * segments);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            Vertex(c, a0, outerRadius, outer, u, v);
            Vertex(c, a0, innerRadius, inner, u, v);
            Vertex(c, a1, innerRadius, inner, u, v);
            Vertex(c, a1, outerRadius, outer, u, v);
        }

        Rlgl.End();
    }

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color)
    {
        Use(font.Texture.Id);
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    public void FillCircle(Vec2 center, float radius, Rgba color)
    {
        Use(font.Texture.Id);
        Raylib.DrawCircleV(ToRay(center), radius, ToColor(color));
    }

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color)
    {
        Use(font.Texture.Id);
        Raylib.DrawRing(ToRay(center), innerRadius, outerRadius, -endAngle, -startAngle, 32, ToColor(color));
    }

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color)
    {
        Use(font.Texture.Id);
        Raylib.DrawLineEx(ToRay(from), ToRay(to), thickness, ToColor(color));
    }

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align)
    {
        Use(font.Texture.Id);
        var measured = Raylib.MeasureTextEx(font, text, size, 0);
        var x = align switch
        {
            TextAlign.Left => anchor.X,
            TextAlign.Right => anchor.X - measured.X,
            _ => anchor.X - measured.X / 2,
        };
        var top = Device.LOGICAL_HEIGHT - anchor.Y - measured.Y / 2;
        Raylib.DrawTextEx(font, text, new Vector2(x, top), size, 0, ToColor(color));
    }

    public Vec2 MeasureText(string text, float size)
    {
        var m = Raylib.MeasureTextEx(font, text, size, 0);
        return new Vec2(m.X, m.Y);
    }

    public void Texture(string assetPath, ScreenRect rect, Rgba tint)
    {
        if (!textures.TryGetValue(assetPath, out var texture))
        {
            texture = Raylib.LoadTexture(assets.PathOf(assetPath));
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures[assetPath] = texture;
        }

        Use(texture.Id);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRay(rect), Vector2.Zero, 0, ToColor(tint));
    }

    public void PushClip(ScreenRect rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            ApplyClip(clips.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
            Batches++;
            drawnInBatch = false;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values)
        {
            Raylib.UnloadTexture(t);
        }

        Raylib.UnloadFont(font);
    }

    private static RlColor ToColor(Rgba c) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255),
            (byte)Math.Clamp(c.A * 255, 0, 255));

    private static Vector2 ToRay(Vec2 p) => new(p.X, Device.LOGICAL_HEIGHT - p.Y);

    private static Rectangle ToRay(ScreenRect r) => new(r.X, Device.LOGICAL_HEIGHT - r.Top, r.Width, r.Height);

    private static void Triangle(Vec2 a, Vec2 b, Vec2 c, Rgba color)
    {
        // raylib wants counter-clockwise corners on its y-down screen.
        var ra = ToRay(a);
        var rb = ToRay(b);
        var rc = ToRay(c);
        var cross = (rb.X - ra.X) * (rc.Y - ra.Y) - (rb.Y - ra.Y) * (rc.X - ra.X);
        if (cross > 0)
        {
            (rb, rc) = (rc, rb);
        }

        Raylib.DrawTriangle(ra, rb, rc, ToColor(color));
    }

    private void Use(uint textureId)
    {
        if (textureId != lastTexture)
        {
            Batches++;
            lastTexture = textureId;
        }

        drawnInBatch = true;
    }

    private static void Vertex(Vector2 center, float angle, float radius, RlColor color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(center.X + MathF.Cos(angle) * radius, center.Y + MathF.Sin(angle) * radius);
    }

    private static bool CoversScreen(ScreenRect rect) =>
        rect.X <= 0 && rect.Y <= 0 && rect.Right >= Device.LOGICAL_WIDTH && rect.Top >= Device.LOGICAL_HEIGHT;

    /// <summary>
    /// An opaque fill of the whole screen hides all that was drawn before it, so a clear of the
    /// screen's part of the window does the same without filling and blending every pixel.
    /// </summary>
    private void ClearScreen(Rgba color)
    {
        if (drawnInBatch)
        {
            // The scissor below ends the batch drawn so far.
            Batches++;
            drawnInBatch = false;
        }

        Raylib.BeginScissorMode((int)offset.X, (int)offset.Y, (int)Math.Ceiling(Device.LOGICAL_WIDTH * scale),
            (int)Math.Ceiling(Device.LOGICAL_HEIGHT * scale));
        Raylib.ClearBackground(ToColor(color));
        Raylib.EndScissorMode();
    }

    private void ApplyClip(ScreenRect clip)
    {
        var x = (int)(offset.X + clip.X * scale);
        var y = (int)(offset.Y + (Device.LOGICAL_HEIGHT - clip.Top) * scale);
        Raylib.BeginScissorMode(x, y, (int)Math.Ceiling(clip.Width * scale), (int)Math.Ceiling(clip.Height * scale));
        Batches++;
        drawnInBatch = false;
    }

    private unsafe void UseBlockGlyphForShapes()
    {
        var index = Raylib.GetGlyphIndex(font, FULL_BLOCK);
        var rec = font.Recs[index];
        if (rec.Width < 8 || rec.Height < 8)
        {
            return;
        }

        // Sample well inside the block, away from its anti-aliased edges.
        var inner = new Rectangle(rec.X + rec.Width / 2 - 1, rec.Y + rec.Height / 2 - 1, 2, 2);
        Raylib.SetShapesTexture(font.Texture, inner);
    }
}
