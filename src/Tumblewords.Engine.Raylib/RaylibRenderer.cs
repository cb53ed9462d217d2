using System.Numerics;
using Raylib_cs;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using RlColor = Raylib_cs.Color;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Draws the logical 1080×1920 screen into the window through raylib. Shapes and text come from
/// one sprite atlas (discs for round corners, a solid block, glyphs at the sizes drawn), so a
/// screen of tiles and letters goes out in one batch; shapes carry their own anti-aliased edges,
/// so the window needs no multisampling.
/// </summary>
public sealed class RaylibRenderer : IRenderer, ILayerCache, IDisposable
{
    private const int FULL_BLOCK = 0x2588;
    private const int GRADIENT_RING_SEGMENTS = 72;

    private readonly SpriteAtlas atlas;
    private readonly AtlasFont font;
    private readonly SmoothShapes shapes;
    private readonly Dictionary<string, Texture2D> textures = [];
    private readonly Stack<ScreenRect> clips = new();
    private readonly IAssets assets;
    private float scale = 1;
    private Vector2 offset;
    private int windowWidth;
    private int windowHeight;
    private RenderTexture2D? layer;

    public RaylibRenderer(IAssets assets)
    {
        this.assets = assets;
        atlas = new SpriteAtlas(WindowPreparation.TakeDiscs());
        var path = assets.PathOf(WindowAssets.FONT);
        font = new AtlasFont(atlas, WindowPreparation.TakeFont(path) ?? new FontRaster(File.ReadAllBytes(path), Codepoints(), AtlasFont.Sizes));
        shapes = new SmoothShapes(atlas);
    }

    /// <summary>The characters the font holds: printable ASCII and the few others the game's texts use.</summary>
    internal static int[] Codepoints() =>
        [.. Enumerable.Range(32, 95).Concat([0x2022, 0x2026, 0x2019, 0x201C, 0x201D, 0x2713, 0x00D7, 0x2212, FULL_BLOCK])];

    /// <summary>Texture switches and clip changes counted in the last frame: the draw batches raylib had to make.</summary>
    public int Batches { get; private set; }

    private uint lastTexture;
    private bool drawnInBatch;

    public void BeginFrame(int windowWidth, int windowHeight)
    {
        this.windowWidth = windowWidth;
        this.windowHeight = windowHeight;
        var fit = WindowFit.For(windowWidth, windowHeight);
        scale = fit.Scale;
        offset = new Vector2(fit.OffsetX, fit.OffsetY);
        shapes.Pixel = 1 / scale;
        Batches = 1;
        lastTexture = atlas.Texture.Id;
        drawnInBatch = false;
        clips.Clear();

        // Fringes and fans are sent in either winding.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0, scale));

        // Nothing is drawn in the bands beside or above the screen: a glow or a falling piece of
        // confetti past the screen's edge would show there in a window of another shape.
        ScissorScreen();
    }

    public static void EndFrame()
    {
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
    }

    public float Pixel => shapes.Pixel;

    public bool DrawCachedLayer()
    {
        if (layer is not { } l || l.Texture.Width != windowWidth || l.Texture.Height != windowHeight)
        {
            return false;
        }

        // The layer covers the logical screen with opaque pixels: copied, not blended (its alpha is not the screen's).
        Raylib.EndMode2D();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var screen = new Rectangle(offset.X, offset.Y, Device.LOGICAL_WIDTH * scale, Device.LOGICAL_HEIGHT * scale);
        var source = screen with { Y = windowHeight - offset.Y - screen.Height, Height = -screen.Height };
        Raylib.DrawTexturePro(l.Texture, source, screen, Vector2.Zero, 0, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0, scale));
        Batches += 2;
        lastTexture = atlas.Texture.Id;
        return true;
    }

    public void BeginLayer()
    {
        if (layer is { } old && (old.Texture.Width != windowWidth || old.Texture.Height != windowHeight))
        {
            Raylib.UnloadRenderTexture(old);
            layer = null;
        }

        layer ??= Raylib.LoadRenderTexture(windowWidth, windowHeight);
        Raylib.EndMode2D();
        Raylib.BeginTextureMode(layer.Value);
        Raylib.ClearBackground(RlColor.Black);
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0, scale));
        Batches++;
    }

    public void EndLayer()
    {
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0, scale));
        DrawCachedLayer();
    }

    /// <summary>Maps a point of the logical screen (y upward) to a window pixel.</summary>
    public Vector2 ToWindow(Vec2 logical) =>
        new(offset.X + logical.X * scale, offset.Y + (Device.LOGICAL_HEIGHT - logical.Y) * scale);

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

        Use(atlas.Texture.Id);
        var r = ToRay(rect);
        if (cornerRadius <= 0.5f)
        {
            Raylib.DrawRectangleRec(r, ToColor(color));
            return;
        }

        shapes.RoundedRect(r.X, r.Y, r.Width, r.Height, cornerRadius, ToColor(color));
    }

    /// <summary>
    /// The colour runs linearly from the inner to the outer radius; a ring of inner radius 0 is a
    /// disc. Several rings side by side draw a soft glow with each pixel filled once.
    /// </summary>
    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor)
    {
        Use(atlas.Texture.Id);
        // One count for every ring, so that rings side by side share their edge vertices and show no seam.
        const int segments = GRADIENT_RING_SEGMENTS;
        var inner = ToColor(innerColor);
        var outer = ToColor(outerColor);
        var c = ToRay(center);
        Rlgl.CheckRenderBatchLimit(4 * segments);
        Rlgl.SetTexture(atlas.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            Vertex(c, a0, outerRadius, outer);
            Vertex(c, a0, innerRadius, inner);
            Vertex(c, a1, innerRadius, inner);
            Vertex(c, a1, outerRadius, outer);
        }

        Rlgl.End();
    }

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color)
    {
        Use(atlas.Texture.Id);
        shapes.Convex([ToRay(a), ToRay(b), ToRay(c), ToRay(d)], ToColor(color));
    }

    public void FillCircle(Vec2 center, float radius, Rgba color)
    {
        Use(atlas.Texture.Id);
        var c = ToRay(center);
        shapes.RoundedRect(c.X - radius, c.Y - radius, 2 * radius, 2 * radius, radius, ToColor(color));
    }

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color)
    {
        Use(atlas.Texture.Id);
        // Counter-clockwise on the y-up screen is clockwise in raylib's y-down coordinates.
        shapes.RingSector(ToRay(center), innerRadius, outerRadius, -startAngle * MathF.PI / 180, -endAngle * MathF.PI / 180, ToColor(color));
    }

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color)
    {
        Use(atlas.Texture.Id);
        shapes.Line(ToRay(from), ToRay(to), thickness, ToColor(color));
    }

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align)
    {
        Use(font.TextureFor(size * scale));
        font.Draw(text, TopLeft(text, anchor, size, align), size, size * scale, ToColor(color));
    }

    /// <summary>The glyph quads <see cref="Text"/> draws, in window pixels (y downward).</summary>
    public void TextQuads(string text, Vec2 anchor, float size, TextAlign align, List<AtlasFont.GlyphQuad> into)
    {
        var first = into.Count;
        font.Quads(text, TopLeft(text, anchor, size, align), size, size * scale, into);
        for (var i = first; i < into.Count; i++)
        {
            var q = into[i];
            into[i] = q with
            {
                X0 = offset.X + q.X0 * scale,
                Y0 = offset.Y + q.Y0 * scale,
                X1 = offset.X + q.X1 * scale,
                Y1 = offset.Y + q.Y1 * scale,
            };
        }
    }

    /// <summary>The atlas as it stands, saved as a PNG: the one texture a plain program drawing the same screen needs.</summary>
    public void SaveAtlas(string path)
    {
        var image = Raylib.LoadImageFromTexture(atlas.Texture);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    /// <summary>Where the atlas's solid block lies, in texels: the texture a plain program's flat shapes sample.</summary>
    public Rectangle SolidTexels => new(atlas.SolidU * SpriteAtlas.WIDTH - 1, atlas.SolidV * atlas.Height - 1, 2, 2);

    /// <summary>The disc sprite the game cuts a corner of <paramref name="windowRadius"/> window pixels from: its corner in the atlas and its radius in texels.</summary>
    public (int X, int Y, int Radius) DiscFor(float windowRadius) => atlas.Disc(windowRadius);

    /// <summary>The window's scale and offset: logical pixels (raylib's y downward) to window pixels.</summary>
    public (float Scale, Vector2 Offset) WindowMapping => (scale, offset);

    private Vector2 TopLeft(string text, Vec2 anchor, float size, TextAlign align)
    {
        var width = font.Measure(text, size);
        var x = align switch
        {
            TextAlign.Left => anchor.X,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X - width / 2,
        };
        return new Vector2(x, Device.LOGICAL_HEIGHT - anchor.Y - size / 2);
    }

    public Vec2 MeasureText(string text, float size) => new(font.Measure(text, size), size);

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
            ScissorScreen();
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

        if (layer is { } l)
        {
            Raylib.UnloadRenderTexture(l);
        }

        font.Dispose();
        atlas.Dispose();
    }

    /// <summary>The size the glyphs of text <paramref name="size"/> logical pixels high are rasterised at in this window, or null when none could be packed.</summary>
    public int? GlyphSizeFor(float size) => font.SizeDrawnFor(size * scale);

    private static RlColor ToColor(Rgba c) =>
        new((byte)Math.Clamp(c.R * 255, 0, 255), (byte)Math.Clamp(c.G * 255, 0, 255), (byte)Math.Clamp(c.B * 255, 0, 255),
            (byte)Math.Clamp(c.A * 255, 0, 255));

    private static Vector2 ToRay(Vec2 p) => new(p.X, Device.LOGICAL_HEIGHT - p.Y);

    private static Rectangle ToRay(ScreenRect r) => new(r.X, Device.LOGICAL_HEIGHT - r.Top, r.Width, r.Height);

    private void Use(uint textureId)
    {
        if (textureId != lastTexture)
        {
            Batches++;
            lastTexture = textureId;
        }

        drawnInBatch = true;
    }

    private void Vertex(Vector2 center, float angle, float radius, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(atlas.SolidU, atlas.SolidV);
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

        ScissorScreen();
        Raylib.ClearBackground(ToColor(color));
    }

    /// <summary>Limits drawing to the screen's part of the window.</summary>
    private void ScissorScreen() =>
        Raylib.BeginScissorMode((int)offset.X, (int)offset.Y, (int)Math.Ceiling(Device.LOGICAL_WIDTH * scale),
            (int)Math.Ceiling(Device.LOGICAL_HEIGHT * scale));

    private void ApplyClip(ScreenRect clip)
    {
        var x = (int)(offset.X + clip.X * scale);
        var y = (int)(offset.Y + (Device.LOGICAL_HEIGHT - clip.Top) * scale);
        Raylib.BeginScissorMode(x, y, (int)Math.Ceiling(clip.Width * scale), (int)Math.Ceiling(clip.Height * scale));
        Batches++;
        drawnInBatch = false;
    }
}
