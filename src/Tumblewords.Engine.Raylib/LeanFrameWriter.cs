using System.Globalization;
using System.Numerics;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Raylib;

/// <summary>
/// Writes a recorded frame for the plain raylib program the benchmark compares the game with: each
/// draw as the shape it is, in window pixels (y downward), with no fringes; rounded rectangles and
/// circles with the atlas's disc sprite their corners come from, and text as the glyph quads the
/// atlas holds, so that program draws the same screen from the one texture the cheapest way. The
/// first <c>still</c> draws are what stands under a dimmed screen, with its dimming fill.
/// </summary>
public sealed class LeanFrameWriter(RaylibRenderer renderer, IAssets assets, TextWriter output) : IRenderer
{
    private readonly List<AtlasFont.GlyphQuad> quads = [];
    private readonly Stack<ScreenRect> clips = new();
    private readonly float scale = renderer.WindowMapping.Scale;
    private readonly Vector2 offset = renderer.WindowMapping.Offset;

    /// <summary>Writes <paramref name="frame"/>, as the open window showed it, and the atlas beside it into <paramref name="folder"/>; returns the frame file's path.</summary>
    public static string Write(DrawList frame, RaylibRenderer renderer, IAssets assets, Raylib_cs.Color clear, string folder)
    {
        Directory.CreateDirectory(folder);
        var atlas = Path.Combine(folder, "atlas.png");
        var file = Path.Combine(folder, "frame.txt");
        renderer.SaveAtlas(atlas);
        var still = frame.DimIndex + 1;
        using var output = new StreamWriter(file);
        var writer = new LeanFrameWriter(renderer, assets, output);
        writer.Header(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight(), clear, atlas, still);
        frame.Replay(writer, 0, still);
        writer.EndStill();
        frame.Replay(writer, still, frame.Count);
        return file;
    }

    /// <summary>The header: the window, its clear colour, the atlas picture and the solid block in it, and how many draws stand still.</summary>
    public void Header(int width, int height, Raylib_cs.Color clear, string atlasPath, int still)
    {
        var solid = renderer.SolidTexels;
        output.WriteLine("lean-frame 1");
        Emit($"window {width} {height}");
        Emit($"clear {clear.R} {clear.G} {clear.B} {clear.A}");
        Emit($"atlas {atlasPath}");
        Emit($"solid {solid.X} {solid.Y} {solid.Width} {solid.Height}");
        Emit($"still {still}");
    }

    /// <summary>Marks the end of the draws that stand still.</summary>
    public void EndStill() => output.WriteLine("end-still");

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0)
    {
        var (x, y) = Map(rect.X, rect.Top);
        var radius = Math.Min(cornerRadius, Math.Min(rect.Width, rect.Height) / 2) * scale;
        if (cornerRadius > 0.5f)
        {
            Round(x, y, rect.Width * scale, rect.Height * scale, radius, color);
        }
        else
        {
            Emit($"rect {x} {y} {rect.Width * scale} {rect.Height * scale} {C(color)}");
        }
    }

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color)
    {
        var (ax, ay) = Map(a.X, a.Y);
        var (bx, by) = Map(b.X, b.Y);
        var (cx, cy) = Map(c.X, c.Y);
        var (dx, dy) = Map(d.X, d.Y);
        Emit($"quad {ax} {ay} {bx} {by} {cx} {cy} {dx} {dy} {C(color)}");
    }

    public void FillCircle(Vec2 center, float radius, Rgba color)
    {
        var (x, y) = Map(center.X, center.Y);
        Round(x - radius * scale, y - radius * scale, 2 * radius * scale, 2 * radius * scale, radius * scale, color);
    }

    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color)
    {
        var (x, y) = Map(center.X, center.Y);

        // Counter-clockwise on the y-up screen is clockwise in the window's y-down pixels.
        Emit($"ring {x} {y} {innerRadius * scale} {outerRadius * scale} {-startAngle} {-endAngle} {C(color)}");
    }

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor)
    {
        var (x, y) = Map(center.X, center.Y);
        Emit($"gradient-ring {x} {y} {innerRadius * scale} {outerRadius * scale} {C(innerColor)} {C(outerColor)}");
    }

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color)
    {
        var (ax, ay) = Map(from.X, from.Y);
        var (bx, by) = Map(to.X, to.Y);
        Emit($"line {ax} {ay} {bx} {by} {thickness * scale} {C(color)}");
    }

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align)
    {
        quads.Clear();
        renderer.TextQuads(text, anchor, size, align, quads);
        foreach (var q in quads)
        {
            Emit($"glyph {q.X0} {q.Y0} {q.X1} {q.Y1} {q.U0} {q.V0} {q.U1} {q.V1} {C(color)}");
        }
    }

    public Vec2 MeasureText(string text, float size) => renderer.MeasureText(text, size);

    public void Texture(string assetPath, ScreenRect rect, Rgba tint)
    {
        var (x, y) = Map(rect.X, rect.Top);
        Emit($"texture {x} {y} {rect.Width * scale} {rect.Height * scale} {C(tint)} {assets.PathOf(assetPath)}");
    }

    public void PushClip(ScreenRect rect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        Scissor(clip);
    }

    public void PopClip()
    {
        clips.Pop();
        if (clips.Count > 0)
        {
            Scissor(clips.Peek());
        }
        else
        {
            output.WriteLine("unclip");
        }
    }

    /// <summary>A rounded rectangle (a circle when square and round to its middle) with the disc sprite its corners are cut from.</summary>
    private void Round(float x, float y, float w, float h, float radius, Rgba color)
    {
        var (dx, dy, texels) = renderer.DiscFor(radius);
        Emit($"round {x} {y} {w} {h} {radius} {dx} {dy} {texels} {C(color)}");
    }

    private void Scissor(ScreenRect clip)
    {
        var (x, y) = Map(clip.X, clip.Top);
        Emit($"clip {(int)x} {(int)y} {(int)Math.Ceiling(clip.Width * scale)} {(int)Math.Ceiling(clip.Height * scale)}");
    }

    private (float X, float Y) Map(float x, float y) => (offset.X + x * scale, offset.Y + (Device.LOGICAL_HEIGHT - y) * scale);

    private static string C(Rgba c) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{(int)Math.Clamp(c.R * 255, 0, 255)} {(int)Math.Clamp(c.G * 255, 0, 255)} {(int)Math.Clamp(c.B * 255, 0, 255)} {(int)Math.Clamp(c.A * 255, 0, 255)}");

    private void Emit(FormattableString line) => output.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
