using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

/// <summary>The scene's smallest text size: what it does to a label's drawn size, to a toast, and where the screen sits in a window.</summary>
public sealed class LargeTextTests : IDisposable
{
    private readonly EngineWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A recorder of the sizes texts are drawn at; text measures 0.5 of its size a character.</summary>
    private sealed class Sizes : IRenderer
    {
        public List<float> Drawn { get; } = [];

        public void Text(string text, Vec2 anchor, float size, Rgba color, TextAlign align) => Drawn.Add(size);

        public Vec2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

        public void FillRect(ScreenRect rect, Rgba color, float cornerRadius = 0)
        {
        }

        public void FillQuad(Vec2 a, Vec2 b, Vec2 c, Vec2 d, Rgba color)
        {
        }

        public void FillCircle(Vec2 center, float radius, Rgba color)
        {
        }

        public void Ring(Vec2 center, float innerRadius, float outerRadius, float startAngle, float endAngle, Rgba color)
        {
        }

        public void GradientRing(Vec2 center, float innerRadius, float outerRadius, Rgba innerColor, Rgba outerColor)
        {
        }

        public void Line(Vec2 from, Vec2 to, float thickness, Rgba color)
        {
        }

        public void Texture(string assetPath, ScreenRect rect, Rgba tint)
        {
        }

        public void PushClip(ScreenRect rect)
        {
        }

        public void PopClip()
        {
        }
    }

    [Theory]
    [InlineData(32, 1, 100, 1000, 0, 32)] // standard text: every label at its own size
    [InlineData(32, 1, 100, 1000, 48, 48)] // a small label grows
    [InlineData(64, 1, 100, 1000, 48, 64)] // a large one stays
    [InlineData(64, 0.5, 100, 1000, 48, 48)] // a label in a small cell grows inside it
    [InlineData(32, 1, 40, 1000, 48, 40)] // no higher than its box
    [InlineData(32, 0.1, 10, 100, 48, 10)] // shrunk by a tween, it shrinks with its box
    [InlineData(32, 1, 100, 240, 48, 40)] // "ABCDEFGHIJKL" is 12 characters: then shrunk to the box's width
    public void ALabelIsDrawnAtLeastAtTheSmallestSizeAsFarAsItsBoxAllows(float fontSize, float scale, float boxHeight, float boxWidth,
        float smallest, float expected)
    {
        world.Scene.SmallestText = smallest;
        var node = world.Node("label");
        node.Size = new Vec2(boxWidth / scale, boxHeight / scale);
        node.LocalScale = new Vec2(scale, scale);
        var label = node.AddComponent(new Label { Text = "ABCDEFGHIJKL", FontSize = fontSize });
        var sizes = new Sizes();

        label.Draw(sizes);

        Assert.Equal(expected, Assert.Single(sizes.Drawn), 3);
    }

    [Theory]
    [InlineData(0, 80, false)]
    [InlineData(30, 80, false)] // smaller than the style's own text: nothing changes
    [InlineData(48, 148.8, true)] // two lines of 48 and room round them
    public void LargerTextGivesAToastRoomForTwoWrappedLines(float smallest, float height, bool wraps)
    {
        world.Scene.SmallestText = smallest;
        var toast = Toast.Show(world.Node("screen"), "No video available right now, try again soon", Vec2.Zero,
            new ToastStyle(new Vec2(400, 80), Rgba.Black, Rgba.White, 40), 1.0);

        Assert.Equal(height, toast.Node.Size.Y, 1);
        Assert.Equal(wraps, toast.Node.Children[0].Require<Label>().Wrap);
    }

    /// <summary>Whatever the window's shape, the whole screen shows, as large as fits, centred: full height in a wide window.</summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(333, 2000)]
    public void TheScreenFitsWholeAndCentredInAnyWindow(int width, int height)
    {
        var fit = WindowFit.For(width, height);
        var screen = fit.ToWindow(new ScreenRect(0, 0, Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT));

        Assert.InRange(screen.X, -0.01f, width);
        Assert.InRange(screen.Y, -0.01f, height);
        Assert.InRange(screen.Right, 0, width + 0.01f);
        Assert.InRange(screen.Top, 0, height + 0.01f);
        Assert.Equal(width - screen.Right, screen.X, 2);
        Assert.Equal(height - screen.Top, screen.Y, 2);
        var fullHeight = width / (float)height > Device.LOGICAL_WIDTH / (float)Device.LOGICAL_HEIGHT;
        Assert.Equal(fullHeight ? height : width, fullHeight ? screen.Height : screen.Width, 2);
    }
}
