using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Tests.Engine;

/// <summary>What an opaque page over the whole screen hides is not drawn at all; what a dimmed screen shows through is drawn once while it stays the same.</summary>
public sealed class CoveredDrawingTests : IDisposable
{
    /// <summary>
    /// The page has to match this rectangle exactly, since the recorders recognise it by equality.
    /// </summary>
    private static readonly ScreenRect Screen = new(0, 0, Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT);
    private static readonly ScreenRect Small = new(100, 100, 50, 50);

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("opaque", new[] { "page", "after" })]
    [InlineData("translucent", new[] { "before", "page", "after" })]
    [InlineData("rounded", new[] { "before", "page", "after" })]
    [InlineData("masked", new[] { "before", "page", "after" })]
    [InlineData("hidden", new[] { "before", "after" })]
    public void DrawingStartsAtTheLastPageThatHidesTheWholeScreen(string page, string[] drawn)
    {
        Box("before", world.Scene.Root, Small, Rgba.White);
        var parent = world.Scene.Root;
        if (page == "masked")
        {
            // A viewport at the origin, so its children stand where the root's would.
            parent = Box("viewport", parent, new ScreenRect(0, 0, 500, 500), Rgba.Clear);
            // The mask clips the page to the viewport, so the page must not count as hiding the
            // screen although it is opaque and as large.
            parent.AddComponent<Mask>();
        }

        // Half alpha lets the earlier box show through and rounded corners leave the screen's
        // corners open, so in both cases that box must still be drawn.
        var node = Box("page", parent, Screen, page == "translucent" ? Rgba.White.WithAlpha(0.5f) : Rgba.White, page == "rounded" ? 40 : 0);
        node.SetActive(page != "hidden");
        Box("after", world.Scene.Root, Small, Rgba.White);
        var recorder = new DrawRecorder();

        world.Scene.Render(recorder);

        var names = recorder.Rects.Select(r => r.Rect == Screen ? "page" : r.Rect == Small ? "small" : "viewport").ToList();
        // "before" and "after" share a rectangle and both read as "small", so number and order
        // decide: an opaque page gives page, small and a hidden one small, small.
        Assert.Equal(drawn.Select(d => d == "page" ? "page" : "small"), names.Where(n => n != "viewport"));
    }

    /// <summary>
    /// Under a dimmed screen the layer, the dimming fill with it, is drawn straight while it changes,
    /// kept as the renderer's picture once it stands still for two frames and shown from it; a change
    /// draws it straight again.
    /// Moves of less than a window pixel from the picture (tiles settling) leave the picture kept, until
    /// they add up to a pixel.
    /// </summary>
    [Fact]
    public void WhatStandsUnderADimmedScreenIsDrawnAgainOnlyWhenItChanges()
    {
        Box("page", world.Scene.Root, Screen, Rgba.White);
        var under = Box("under", world.Scene.Root, Small, Rgba.White);
        for (var i = 0; i < Scene.MIN_LAYER_DRAWS; i++)
        {
            Box("clear", world.Scene.Root, Small, Rgba.White.WithAlpha(0.001f));
        }

        Box("dim", world.Scene.Root, Screen, Rgba.Black.WithAlpha(0.5f));
        Box("over", world.Scene.Root, new ScreenRect(300, 300, 50, 50), Rgba.White);
        var renderer = new LayerRecorder();

        world.Scene.Render(renderer);
        world.Scene.Render(renderer);
        world.Scene.Render(renderer);
        under.LocalPosition += new Vec2(10, 0);
        world.Scene.Render(renderer);
        world.Scene.Render(renderer);
        for (var i = 0; i < 3; i++)
        {
            under.LocalPosition += new Vec2(0, 0.4f * LayerRecorder.PIXEL);
            world.Scene.Render(renderer);
        }

        world.Scene.Render(renderer);

        Assert.Equal(
            [
                "page", "small", "dim", "over",
                "begin", "page", "small", "dim", "end", "over",
                "cached", "over",
                "page", "small", "dim", "over",
                "begin", "page", "small", "dim", "end", "over",
                "cached", "over",
                "cached", "over",
                "page", "small", "dim", "over",
                "begin", "page", "small", "dim", "end", "over",
            ],
            renderer.Events);
    }

    private sealed class LayerRecorder : DrawRecorder, ILayerCache
    {
        /// <summary>A window of half the scene's size: a window pixel is two units.</summary>
        public const float PIXEL = 2;

        public List<string> Events { get; } = [];

        public float Pixel => PIXEL;

        /// <summary>
        /// Answering true tells the scene that the picture is shown, so it leaves out the layer's
        /// own draws.
        /// </summary>
        public bool DrawCachedLayer()
        {
            Events.Add("cached");
            return true;
        }

        public void BeginLayer() => Events.Add("begin");

        public void EndLayer() => Events.Add("end");

        protected override void OnRect(ScreenRect rect, Rgba color)
        {
            if (color.A > 0.01f)
            {
                // A screen-sized box is "dim" when translucent and "page" when opaque. The moved
                // box, now at x 110, still reads as "small" because only x 300 means "over".
                Events.Add(rect == Screen ? color.A < 1 ? "dim" : "page" : rect.X == 300 ? "over" : "small");
            }
        }
    }

    private Node Box(string name, Node parent, ScreenRect rect, Rgba color, float cornerRadius = 0)
    {
        var node = world.Scene.CreateNode(name, parent);
        // With the pivot at zero, the node's position is the corner of its rectangle, so the
        // recorded rectangle equals the one passed in.
        node.Pivot = Vec2.Zero;
        node.LocalPosition = new Vec2(rect.X, rect.Y);
        node.Size = new Vec2(rect.Width, rect.Height);
        node.AddComponent(new Fill { Color = color, CornerRadius = cornerRadius });
        return node;
    }
}
