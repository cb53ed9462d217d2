/*
 * Checks a scroll view over a list of twenty buttons, using wheel, drag and tap input sent through
 * the headless host. The fixture builds the scene and runs one step; a test then sends input,
 * steps the host, and reads the content's offset or the rows clicked. The offset is 0 at the top
 * of the list and grows to 1000 at its end. Screen y grows upward, so dragging up moves on down
 * the list.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

public sealed class ScrollViewTests
{
    /// <summary>A 1000-high viewport in the middle of the screen over 20 buttons of 100 each: 1000 to scroll.</summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            var viewportNode = World.Node("viewport");
            // The pivot is on the top edge, so the viewport reaches from y 1460 down to 460.
            viewportNode.Pivot = new Vec2(0.5f, 1);
            viewportNode.LocalPosition = new Vec2(540, 1460);
            viewportNode.Size = new Vec2(1080, 1000);
            viewportNode.AddComponent(new Fill { Color = Rgba.Clear });
            viewportNode.AddComponent<Mask>();
            Content = World.Node("content", viewportNode);
            Content.Pivot = new Vec2(0.5f, 1);
            Content.AddComponent<VerticalLayoutGroup>();
            for (var i = 0; i < 20; i++)
            {
                var row = World.Node("row" + i, Content);
                row.Size = new Vec2(1000, 100);
                // The loop variable is shared by all the listeners; without this copy each click
                // would log 20.
                var index = i;
                row.AddComponent(new Button()).AddListener(() => Clicked.Add(index));
            }

            View = viewportNode.AddComponent(new ScrollView { Content = Content, WheelStep = 150 });
            World.Host.Step();
        }

        /// <summary>
        /// Initialisers run before the constructor's body, which already uses the world and the
        /// click list.
        /// </summary>
        public EngineWorld World { get; } = new();
        public Node Content { get; }
        public ScrollView View { get; }
        public List<int> Clicked { get; } = [];
        public HeadlessHost Host => World.Host;
        public float Scroll => Content.AnchoredPosition.Y;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// A notch moves 150, and a negative one goes down the list. Ten would make 1500, which is held
    /// to the 1000 there is.
    /// </summary>
    [Theory]
    [InlineData(-1, 150)]
    [InlineData(-3, 450)]
    [InlineData(-10, 1000)] // clamped at the content's end
    [InlineData(2, 0)] // clamped at the top
    public void TheWheelOverTheViewportScrollsWithinTheContent(float notches, float expected)
    {
        using var f = new Fixture();
        f.Host.Wheel(new Vec2(540, 1000), notches);
        f.Host.RunFor(0.3);

        Assert.Equal(expected, f.Scroll, 0.01);
        Assert.Equal(1000, f.View.MaxScroll);
    }

    [Fact]
    public void TheWheelElsewhereDoesNothing()
    {
        using var f = new Fixture();
        // y 200 is below the viewport's bottom edge at 460.
        f.Host.Wheel(new Vec2(540, 200), -3);
        f.Host.RunFor(0.3);

        Assert.Equal(0, f.Scroll);
    }

    [Fact]
    public void ADragThatStartsOnAButtonScrollsAndDoesNotClickIt()
    {
        using var f = new Fixture();
        f.Host.PointerDown(new Vec2(540, 1400));
        f.Host.Step();
        // Moves up in steps of 30, a frame for each, 300 in all. The content follows the whole
        // way, the distance that first made it a drag included.
        for (var y = 1400; y <= 1700; y += 30)
        {
            f.Host.PointerMove(new Vec2(540, y));
            f.Host.Step();
        }

        Assert.True(f.View.IsDragging);
        Assert.Equal(300, f.Scroll, 0.01);
        f.Host.PointerUp();
        f.Host.RunFor(1);

        Assert.Empty(f.Clicked);
        Assert.True(f.Scroll > 300); // it glides on after the release
        Assert.InRange(f.Scroll, 300, f.View.MaxScroll);
    }

    [Fact]
    public void APressThatMovesLessThanTheThresholdIsStillATap()
    {
        using var f = new Fixture();
        f.Host.PointerDown(new Vec2(540, 1400));
        f.Host.Step();
        // A move of 8 stays under the drag threshold, so row 0 still gets its click and the
        // content does not move.
        f.Host.PointerMove(new Vec2(540, 1408));
        f.Host.Step();
        f.Host.PointerUp();
        f.Host.Step();

        Assert.Equal([0], f.Clicked);
        Assert.Equal(0, f.Scroll);
    }

    [Fact]
    public void RowsScrolledOutOfTheViewportDoNotTakeTaps()
    {
        using var f = new Fixture();
        // Moves the rows up by 300: row 2 now spans 1460 to 1560, just above the viewport, and row
        // 3 spans 1360 to 1460, just inside it.
        f.View.ScrollTo(300, 0);
        f.Host.Step();

        f.Host.Tap(new Vec2(540, 1480)); // above the viewport, where row 2 now sits

        Assert.Empty(f.Clicked);
        f.Host.Tap(new Vec2(540, 1410));
        Assert.Equal([3], f.Clicked);
    }
}
