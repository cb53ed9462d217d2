/*
 * Builds small scenes in a real DesktopHost window, runs them for a moment with a screenshot path,
 * and reads pixels from the saved picture. AssertDrawn does this for tests that name a colour at
 * given points, while the soft-edge test loads the picture itself to count blended pixels along
 * rows. Points are given in logical units with y pointing up, so both readers scale them to the
 * picture's size and flip y.
 */
using Raylib_cs;
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;
using Fill = Tumblewords.Engine.Nodes.Fill;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>What the window shows for a few drawings, read back from a screenshot.</summary>
[Collection(OneDisplay.COLLECTION)]
public sealed class RaylibRendererTests : IDisposable
{
    private static readonly Rgba Red = new(1, 0, 0);
    private static readonly Rgba Green = new(0, 1, 0);
    private static readonly Rgba Blue = new(0, 0, 1);

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own world, whose data directory
    /// receives the screenshot.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [DisplayFact]
    public void AnOpaqueFillOfTheWholeScreenHidesWhatCameBeforeAndNotWhatComesAfter()
    {
        AssertDrawn(
            root =>
            {
                Box(root, new ScreenRect(100, 100, 200, 200), Blue);
                Box(root, new ScreenRect(0, 0, Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT), Red);
                // The point (605, 105) lies within this box's rectangle but about 49 units from
                // the corner's centre at (640, 140). That is outside the radius of 40, so the red
                // page must show there.
                Box(root, new ScreenRect(600, 100, 200, 200), Green, cornerRadius: 40);
            },
            (Red, 200, 200), (Green, 700, 200), (Red, 605, 105));
    }

    [DisplayFact]
    public void GradientRingsSideBySideBlendFromTheirInnerToTheirOuterColorWithoutASeam()
    {
        var centre = new Vec2(540, 960);
        var halfway = new Rgba(0.5f, 0.5f, 0);
        AssertDrawn(
            root =>
            {
                Box(root, new ScreenRect(0, 0, Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT), Blue);
                root.Scene.CreateNode("rings", root).AddComponent(new VectorDrawing((r, _, _) =>
                {
                    // The rings meet at radius 200, where both are green. Distance 100 is halfway
                    // through the first and 300 halfway through the second, and 420 is past both,
                    // so blue remains.
                    r.GradientRing(centre, 0, 200, Red, Green);
                    r.GradientRing(centre, 200, 400, Green, Red);
                }));
            },
            (Red, 540, 960), (halfway, 640, 960), (Green, 740, 960), (Green, 540, 760), (halfway, 540, 1260), (Blue, 960, 960));
    }

    /// <summary>
    /// The window has no multisampling: a round corner, a turned quad and a thin line must bring
    /// their own soft edges, so a row of pixels across each edge passes through blends of the two colours.
    /// </summary>
    [DisplayFact]
    public void RoundCornersTurnedQuadsAndLinesHaveSoftEdgesWithoutMultisampling()
    {
        var png = Path.Combine(world.DataDirectory, "edges.png");
        // The block closes the window before the picture is loaded.
        using (var host = new DesktopHost(world.Device, world.Services))
        {
            var root = host.Scene.Root;
            Box(root, new ScreenRect(0, 0, Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT), Blue);
            // A radius of half the side makes the square a disc centred on (300, 1500).
            Box(root, new ScreenRect(100, 1300, 400, 400), Green, cornerRadius: 200);
            root.Scene.CreateNode("shapes", root).AddComponent(new VectorDrawing((r, _, _) =>
            {
                r.FillQuad(new Vec2(600, 1300), new Vec2(1000, 1400), new Vec2(900, 1800), new Vec2(500, 1700), Green);
                r.Line(new Vec2(100, 300), new Vec2(1000, 700), 12, Green);
            }));
            host.Run(world.Assets, 0.05, png);
        }

        var image = Raylib.LoadImage(png);
        try
        {
            var scale = image.Width / (float)Device.LOGICAL_WIDTH;
            int Blends(float y, float fromX, float toX)
            {
                var count = 0;
                for (var x = (int)(fromX * scale); x < (int)(toX * scale); x++)
                {
                    var c = Raylib.GetImageColor(image, x, (int)((Device.LOGICAL_HEIGHT - y) * scale));
                    // Pure blue and pure green have 0 or 255 in these channels, so only a pixel
                    // with both between 41 and 214 counts as a blend.
                    count += c.G is > 40 and < 215 && c.B is > 40 and < 215 ? 1 : 0;
                }

                return count;
            }

            // At y 1640 the disc's left edge is near x 157, since the half chord is √(200² − 140²)
            // ≈ 143.
            Assert.True(Blends(1640, 100, 300) >= 1, "the disc's edge has no blended pixel");
            // The edge from (600, 1300) to (1000, 1400) crosses y 1350 at x 800.
            Assert.True(Blends(1350, 700, 900) >= 1, "the turned quad's edge has no blended pixel");
            // The line's middle crosses y 500 at x 550, and the row takes in both its sides, hence
            // at least two blends.
            Assert.True(Blends(500, 480, 620) >= 2, "the line's edges have no blended pixels");
            // This row lies wholly inside the disc, which shows that blends come from edges and
            // not from the fill.
            Assert.Equal(0, Blends(1500, 200, 400));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void Box(Node root, ScreenRect rect, Rgba color, float cornerRadius = 0)
    {
        var node = root.Scene.CreateNode("box", root);
        // With a zero pivot the position is the rectangle's corner, so rect.X and rect.Y can be
        // used as they are.
        node.Pivot = Vec2.Zero;
        node.LocalPosition = new Vec2(rect.X, rect.Y);
        node.Size = new Vec2(rect.Width, rect.Height);
        node.AddComponent(new Fill { Color = color, CornerRadius = cornerRadius });
    }

    /// <summary>Draws the scene built by <paramref name="build"/> in the window and checks the colours at logical points.</summary>
    private void AssertDrawn(Action<Node> build, params (Rgba Color, float X, float Y)[] points)
    {
        var png = Path.Combine(world.DataDirectory, "drawn.png");
        using (var host = new DesktopHost(world.Device, world.Services))
        {
            build(host.Scene.Root);
            host.Run(world.Assets, 0.05, png);
        }

        var image = Raylib.LoadImage(png);
        try
        {
            var scale = image.Width / (float)Device.LOGICAL_WIDTH;
            foreach (var (expected, x, y) in points)
            {
                var c = Raylib.GetImageColor(image, (int)(x * scale), (int)((Device.LOGICAL_HEIGHT - y) * scale));
                // Each channel may be up to 14 off, which leaves room for rounding: a half
                // channel, 127.5, accepts 114 to 141.
                var near = Math.Abs(expected.R * 255 - c.R) < 14 && Math.Abs(expected.G * 255 - c.G) < 14 &&
                           Math.Abs(expected.B * 255 - c.B) < 14;
                Assert.True(near, $"at ({x}, {y}) the colour is {c.R},{c.G},{c.B}, not {expected.R * 255},{expected.G * 255},{expected.B * 255}");
            }
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }
}
