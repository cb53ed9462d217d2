/*
 * Each draw call becomes one Op appended to a list, and Replay switches on its kind to make the
 * same call on another renderer. SameAs walks two tapes side by side to tell whether a layer has
 * changed. The recording methods and Replay must agree on which slot of an Op holds which
 * argument, so a change to one needs the same change in the other. Recording only appends, so
 * Clear has to come before a new frame. Measuring goes straight to the given renderer and leaves
 * no Op.
 */
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Drawing;

/// <summary>
/// A frame's draws kept as plain values, so that two frames' layers can be compared and a kept
/// one drawn again; the lists are reused, so recording allocates nothing once they have grown.
/// </summary>
public sealed class DrawTape(IRenderer measurer) : IRenderer
{
    private enum Kind
    {
        Rect,
        Quad,
        Circle,
        Ring,
        GradientRing,
        Line,
        Text,
        Texture,
        PushClip,
        PopClip,
    }

    /// <summary>
    /// One shape serves all kinds, and the kind decides what a slot means: B is a rectangle's size,
    /// a line's end or a ring's two angles. Slots a kind does not use must keep the same default
    /// value, because comparison looks at every slot.
    /// </summary>
    private readonly record struct Op(Kind Kind, Vec2 A, Vec2 B, Vec2 C, Vec2 D, float F, float G, Rgba Color, Rgba Other, string? Text, TextAlign Align);

    private readonly List<Op> ops = [];

    public int Count => ops.Count;

    public void Clear() => ops.Clear();

    /// <summary>
    /// Whether both tapes hold the same draws in the same order, their places and sizes apart by
    /// less than <paramref name="tolerance"/> (colours, texts and kinds exactly the same).
    /// </summary>
    public bool SameAs(DrawTape other, float tolerance = 0)
    {
        // Equal counts also keep the index into the other tape within range below; two empty tapes
        // are the same.
        if (other.ops.Count != ops.Count)
        {
            return false;
        }

        for (var i = 0; i < ops.Count; i++)
        {
            if (!Close(ops[i], other.ops[i], tolerance))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Close(in Op a, in Op b, float tolerance)
    {
        // At zero tolerance the strict comparison below would reject even identical values, so
        // exact equality decides. A pair that differs in kind, colour, text or alignment comes
        // here too and gets false, as Equals compares those fields as well.
        if (tolerance <= 0 || a.Kind != b.Kind || a.Color != b.Color || a.Other != b.Other || a.Align != b.Align
            || a.Text != b.Text)
        {
            return a.Equals(b);
        }

        // The limit is exclusive: at tolerance 1, 10 and 10.5 match but 10 and 11 do not. The one
        // tolerance covers whatever the slots hold, so a ring's angles are compared by it in
        // degrees, alongside radii and positions.
        return Near(a.A, b.A, tolerance) && Near(a.B, b.B, tolerance) && Near(a.C, b.C, tolerance) && Near(a.D, b.D, tolerance)
            && MathF.Abs(a.F - b.F) < tolerance && MathF.Abs(a.G - b.G) < tolerance;
    }

    private static bool Near(Vec2 a, Vec2 b, float tolerance) => MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Y - b.Y) < tolerance;

    /// <summary>
    /// Keeps the recorded order, so clips enclose the same draws as before, and leaves the tape
    /// unchanged for another replay. The target must not be this tape, since adding to the list
    /// while it is enumerated throws.
    /// </summary>
    public void Replay(IRenderer r)
    {
        foreach (var o in ops)
        {
            switch (o.Kind)
            {
                case Kind.Rect:
                    r.FillRect(new ScreenRect(o.A.X, o.A.Y, o.B.X, o.B.Y), o.Color, o.F);
                    break;
                case Kind.Quad:
                    r.FillQuad(o.A, o.B, o.C, o.D, o.Color);
                    break;
                case Kind.Circle:
                    r.FillCircle(o.A, o.F, o.Color);
                    break;
                case Kind.Ring:
                    r.Ring(o.A, o.F, o.G, o.B.X, o.B.Y, o.Color);
                    break;
                case Kind.GradientRing:
                    r.GradientRing(o.A, o.F, o.G, o.Color, o.Other);
                    break;
                case Kind.Line:
                    r.Line(o.A, o.B, o.F, o.Color);
                    break;
                case Kind.Text:
                    r.Text(o.Text!, o.A, o.F, o.Color, o.Align);
                    break;
                case Kind.Texture:
                    r.Texture(o.Text!, new ScreenRect(o.A.X, o.A.Y, o.B.X, o.B.Y), o.Color);
                    break;
                case Kind.PushClip:
                    r.PushClip(new ScreenRect(o.A.X, o.A.Y, o.B.X, o.B.Y));
                    break;
                case Kind.PopClip:
                    r.PopClip();
                    break;
            }
        }
    }

    public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0) =>
        ops.Add(new Op(Kind.Rect, new Vec2(rect.X, rect.Y), new Vec2(rect.Width, rect.Height), default, default, cornerRadius, 0, color, default, null, default));

    public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color) => ops.Add(new Op(Kind.Quad, a, b, c, d, 0, 0, color, default, null, default));

    public void FillCircle(Vec2 center, float radius, Rgba color) =>
        ops.Add(new Op(Kind.Circle, center, default, default, default, radius, 0, color, default, null, default));

    /// <summary>
    /// The radii take both float slots, so the angles travel in B as a pair of numbers, not a
    /// point.
    /// </summary>
    public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color) =>
        ops.Add(new Op(Kind.Ring, center, new Vec2(startAngle, endAngle), default, default, innerRadius, outerRadius, color, default, null, default));

    public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor) =>
        ops.Add(new Op(Kind.GradientRing, center, default, default, default, innerRadius, outerRadius, innerColor, outerColor, null, default));

    public void Line(Vec2 from, Vec2 to, float thickness, Rgba color) =>
        ops.Add(new Op(Kind.Line, from, to, default, default, thickness, 0, color, default, null, default));

    public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align) =>
        ops.Add(new Op(Kind.Text, anchor, default, default, default, size, 0, color, default, text, align));

    public Vec2 MeasureText(string text, float size) => measurer.MeasureText(text, size);

    /// <summary>
    /// The asset path shares the Text slot, so two textures match only when their paths are equal.
    /// </summary>
    public void Texture(string assetPath, ScreenRect rect, Rgba tint) =>
        ops.Add(new Op(Kind.Texture, new Vec2(rect.X, rect.Y), new Vec2(rect.Width, rect.Height), default, default, 0, 0, tint, default, assetPath, default));

    /// <summary>
    /// Clips are recorded like draws, so they add to Count and a moved clip makes two tapes differ.
    /// </summary>
    public void PushClip(ScreenRect rect) =>
        ops.Add(new Op(Kind.PushClip, new Vec2(rect.X, rect.Y), new Vec2(rect.Width, rect.Height), default, default, 0, 0, default, default, null, default));

    public void PopClip() => ops.Add(new Op(Kind.PopClip, default, default, default, default, 0, 0, default, default, null, default));
}
