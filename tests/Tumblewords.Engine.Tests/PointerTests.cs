/*
 * Checks pointer and key input at three levels: presses and hit tests straight on the scene's
 * Pointer, clicks sent through the headless host, and raw samples given to a PointerState. Calls
 * on the Pointer act at once, while input through the host needs a Step to be handled, so those
 * tests step between press and release. A PointerState is read after each sample, as its answers
 * hold for that frame.
 */
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly EngineWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Logs the name of its own node, so the log tells which node took each press.
    /// </summary>
    private sealed class PressRecorder(List<string> log) : Component, IPointerDownHandler
    {
        public void OnPointerDown(Vec2 position) => log.Add(Node.Name);
    }

    private Node Box(string name, Vec2 at, Vec2 size, Node? parent = null)
    {
        var n = world.Node(name, parent);
        n.LocalPosition = at;
        n.Size = size;
        n.AddComponent(new Fill());
        return n;
    }

    [Fact]
    public void TheTopmostNodeTakesThePressAndAChildWithoutHandlerPassesItUp()
    {
        var log = new List<string>();
        var back = Box("back", new Vec2(500, 500), new Vec2(400, 400));
        back.AddComponent(new PressRecorder(log));
        var front = Box("front", new Vec2(500, 500), new Vec2(100, 100));
        front.AddComponent(new PressRecorder(log));
        // Lies over the middle of "front" but has no handler, so a press there climbs to its
        // parent.
        Box("label", Vec2.Zero, new Vec2(50, 50), front);

        world.Scene.Pointer.Press(new Vec2(500, 500));
        // Past the edge of "front" but still over "back". The third press finds "front" hidden,
        // its label with it, and so falls through to "back" as well.
        world.Scene.Pointer.Press(new Vec2(650, 650));
        front.SetActive(false);
        world.Scene.Pointer.Press(new Vec2(500, 500));
        Assert.Equal(["front", "back", "back"], log);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverThePressedButton()
    {
        var clicks = 0;
        var button = Box("button", new Vec2(300, 300), new Vec2(200, 100)).AddComponent(new Button());
        button.AddListener(() => clicks++);
        world.Host.Tap(new Vec2(300, 300));
        Assert.Equal(1, clicks);

        world.Host.PointerDown(new Vec2(300, 300));
        world.Host.Step();
        // The pointer leaves the button before the release, so the count stays at 1.
        world.Host.PointerMove(new Vec2(900, 900));
        world.Host.PointerUp();
        world.Host.Step();
        Assert.Equal(1, clicks);

        button.RemoveAllListeners();
        button.AddListener(() => clicks += 10);
        world.Host.Tap(new Vec2(300, 300));
        // 1 + 10. Had the first listener survived the removal, the count would be 12.
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void AMaskHidesChildrenOutsideItFromThePointer()
    {
        var viewport = world.Node("viewport");
        viewport.LocalPosition = new Vec2(500, 500);
        viewport.Size = new Vec2(200, 200);
        viewport.AddComponent(new Mask());
        var row = Box("row", new Vec2(0, 300), new Vec2(200, 100), viewport);
        // The row's own place is 500 + 300 = 800, well outside the 200-high viewport. Moved to 500
        // + 50 = 550 it lies inside, and the same row is hit.
        Assert.Null(world.Scene.Pointer.HitTest(new Vec2(500, 800)));
        row.LocalPosition = new Vec2(0, 50);
        Assert.Same(row, world.Scene.Pointer.HitTest(new Vec2(500, 550)));
    }

    /// <summary>
    /// A plus is a sample with the button down, a minus one with it up. The release still counts as
    /// a touch for one sample, so Ended can be seen, and it wins over Moved when the pointer moved
    /// too.
    /// </summary>
    [Theory]
    [InlineData("-++--", "none,Began,Stationary,Ended,none")]
    [InlineData("+-", "Began,Ended")]
    [InlineData("++", "Began,Moved")]
    public void TouchPhasesFollowTheButton(string downs, string expected)
    {
        var state = new PointerState();
        var seen = new List<string>();
        for (var i = 0; i < downs.Length; i++)
        {
            // The pointer moves on every sample except in the first case, where it stays put.
            var at = expected.StartsWith("none", StringComparison.Ordinal) ? Vec2.Zero : new Vec2(i, i);
            state.Sample(at, downs[i] == '+');
            seen.Add(state.TouchCount > 0 ? state.Touch0Phase.ToString() : "none");
        }

        Assert.Equal(expected, string.Join(",", seen));
    }

    /// <summary>
    /// Presses from the window's queue, frame by frame ("|" between frames), and the keys seen
    /// pressed on each frame: none is lost, a key counts once a frame, a second press of it waits.
    /// </summary>
    [Theory]
    [InlineData("Right", "Right")]
    [InlineData("Right Down Left|", "Down Left Right|")]
    [InlineData("Right Right Right||", "Right|Right|Right")]
    [InlineData("Right Right|Up|", "Right|Up Right|")]
    [InlineData("|Space", "|Space")]
    public void QueuedPressesCountEvenWhenReleasedBeforeTheFrame(string frames, string expected)
    {
        // One state is kept for all frames, since it holds the waiting presses. In "Right
        // Right|Up|" the first frame takes one Right, the second takes Up and the Right that
        // waited, and the third has nothing left.
        var state = new PointerState();
        var seen = new List<string>();
        foreach (var frame in frames.Split('|'))
        {
            var presses = frame.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>).ToList();
            state.SampleKeys(presses, default, default);
            // Names come in the enum's order, not the order pressed, hence "Down Left Right" for
            // Right, Down, Left.
            seen.Add(string.Join(' ', Enum.GetValues<Key>().Where(state.KeyPressed)));
            // The sets passed are empty, so no key is held: a queued press counts as pressed
            // without being down.
            Assert.DoesNotContain(Enum.GetValues<Key>(), state.KeyDown);
        }

        Assert.Equal(expected, string.Join('|', seen));
    }

    [Fact]
    public void ARepeatOfAHeldKeyCountsAsAPress()
    {
        var state = new PointerState();
        // The queue is empty, so the press comes from the sets alone.
        state.SampleKeys([], KeySet.Of(Key.Left), KeySet.Of(Key.Left));
        Assert.True(state.KeyPressed(Key.Left));
        Assert.True(state.KeyDown(Key.Left));
    }
}
