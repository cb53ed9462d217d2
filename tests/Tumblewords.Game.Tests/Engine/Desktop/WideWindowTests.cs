using Raylib_cs;
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;
using Fill = Tumblewords.Engine.Nodes.Fill;

namespace Tumblewords.Game.Tests.Engine.Desktop;

/// <summary>A window of another shape than the screen's, read back from a screenshot: the screen at full height, nothing in the bands.</summary>
[Collection(OneDisplay.COLLECTION)]
public sealed class WideWindowTests : IDisposable
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 800;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [DisplayFact]
    public void AWideWindowShowsTheScreenAtFullHeightAndNothingDrawnPastItsEdges()
    {
        var png = Path.Combine(world.DataDirectory, "wide.png");
        Color clear;
        using (var host = new DesktopHost(world.Device, world.Services))
        {
            host.Window.Restore(new WindowPlacement(0, 0, WIDTH, HEIGHT), fullscreen: false);
            clear = host.ClearColor;
            var root = host.Scene.Root;
            var page = root.Scene.CreateNode("page", root);
            page.Pivot = Vec2.Zero;
            page.Size = new Vec2(Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT);
            page.AddComponent(new Fill { Color = new Rgba(0, 0, 1) });

            // A disc across the screen's left edge, as the background's glow and falling confetti reach past it.
            root.Scene.CreateNode("disc", root).AddComponent(new VectorDrawing((r, _, _) => r.FillCircle(new Vec2(0, 960), 300, new Rgba(1, 0, 0))));
            host.Run(world.Assets, 0.2, png);
        }

        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((WIDTH, HEIGHT), (image.Width, image.Height));
            var fit = WindowFit.For(WIDTH, HEIGHT);
            var screen = fit.ToWindow(new ScreenRect(0, 0, Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT));
            Color At(float x, float y) => Raylib.GetImageColor(image, (int)x, (int)y);

            // The screen from the top row to the bottom one, centred.
            Assert.Equal(new Color(0, 0, 255, 255), At(screen.Right - 10, 1));
            Assert.Equal(new Color(0, 0, 255, 255), At(screen.Right - 10, HEIGHT - 2));
            Assert.Equal(new Color(255, 0, 0, 255), At(screen.X + 20, HEIGHT / 2));

            // Beside it the bands are clear, also where the disc would have reached.
            Assert.Equal(clear, At(screen.X - 20, HEIGHT / 2));
            Assert.Equal(clear, At(screen.Right + 20, HEIGHT / 2));
            Assert.Equal(clear, At(5, 5));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
