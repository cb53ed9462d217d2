/*
 * Checks the colour a Fill is drawn with when its node is turned, with ShadeWhenTurned on and off.
 * Each case sets a rotation, calls Draw directly without stepping the host, and compares the one
 * colour that QuadColors caught with the expected one.
 */
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

public sealed class ImageShadingTests : IDisposable
{
    /// <summary>
    /// The three channels differ and none is 0 or 1, so both darkening and lightening show in each.
    /// </summary>
    private static readonly Rgba Base = new(0.4f, 0.2f, 0.8f);

    private readonly EngineWorld world = new();

    /// <summary>
    /// Edge on, a quarter turn about Y, the colour is multiplied by 0.65: 0.4 becomes 0.26. With
    /// the back showing, a half turn, it moves 0.3 of the way to white: 0.4 + 0.6 × 0.3 = 0.58. A
    /// turn about Z keeps the face to the viewer and leaves the colour alone.
    /// </summary>
    public static TheoryData<string, Quat, bool, Rgba> Cases => new()
    {
        { "turned in the plane", Quat.FromAngleZ(30), true, Base },
        { "edge on", new Quat(0, MathF.Sqrt(0.5f), 0, MathF.Sqrt(0.5f)), true, new Rgba(0.26f, 0.13f, 0.52f) },
        { "back showing", new Quat(0, 1, 0, 0), true, new Rgba(0.58f, 0.44f, 0.86f) },
        { "shading off", new Quat(0, 1, 0, 0), false, Base },
    };

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATurnedImageIsShadedOnlyWhenAsked(string turn, Quat rotation, bool shade, Rgba expected)
    {
        var node = world.Node(turn);
        node.Rotation = rotation;
        var image = node.AddComponent(new Fill { Color = Base, ShadeWhenTurned = shade });
        var renderer = new QuadColors();

        image.Draw(renderer);

        // Single also requires that the image came through FillQuad exactly once; drawn by another
        // call, it would leave the list empty and fail.
        var drawn = Assert.Single(renderer.Colors);
        Assert.Equal(expected.R, drawn.R, 3);
        Assert.Equal(expected.G, drawn.G, 3);
        Assert.Equal(expected.B, drawn.B, 3);
        Assert.Equal(expected.A, drawn.A, 3);
    }

    /// <summary>Keeps the colour of every quad drawn.</summary>
    private sealed class QuadColors : IRenderer
    {
        /// <summary>
        /// Takes the calls this test does not look at, and gives MeasureText a result to return.
        /// </summary>
        private readonly CountingRenderer counting = new();

        public List<Rgba> Colors { get; } = [];

        /// <summary>
        /// The colour is kept here and not passed on, so the counting renderer does not see quads.
        /// </summary>
        public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color) => Colors.Add(color);

        public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0) => counting.FillRect(rect, color, cornerRadius);

        public void FillCircle(Vec2 center, float radius, Rgba color) => counting.FillCircle(center, radius, color);

        public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color) =>
            counting.Ring(center, innerRadius, outerRadius, startAngle, endAngle, color);

        public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor) =>
            counting.GradientRing(center, innerRadius, outerRadius, innerColor, outerColor);

        public void Line(Vec2 from, Vec2 to, float thickness, Rgba color) => counting.Line(from, to, thickness, color);

        public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align) => counting.Text(text, anchor, size, color, align);

        public Vec2 MeasureText(string text, float size) => counting.MeasureText(text, size);

        public void Texture(string assetPath, ScreenRect rect, Rgba tint) => counting.Texture(assetPath, rect, tint);

        public void PushClip(ScreenRect rect) => counting.PushClip(rect);

        public void PopClip() => counting.PopClip();
    }
}
