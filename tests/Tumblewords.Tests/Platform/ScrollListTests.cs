/*
 * Checks a scroll list with wheel, drag and tap input on a headless host, reading the scroll
 * offset and the clicks its entries record. Build must come first in a test, as it creates the
 * list, a 400 by 300 viewport around Centre filled with entries 100 high. Input and layout take
 * effect when the host steps, so tests step after each pointer action.
 */
using Tumblewords.Platform;

namespace Tumblewords.Tests.Platform;

public sealed class ScrollListTests : IDisposable
{
    private const float ENTRY_HEIGHT = 100;
    private static readonly Vec2 Centre = new(540, 960);

    private readonly TestWorld world = new();
    private readonly List<int> clicks = [];
    private ScrollList list = null!;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Ten entries are 1000 high and the viewport 300, so the offset ends at 700 however far the
    /// wheel turns. A positive turn at the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, ScrollList.WHEEL_STEP)]
    [InlineData(-2f, ScrollList.WHEEL_STEP * 2)]
    [InlineData(-50f, 700f)]
    [InlineData(1f, 0f)]
    public void TheWheelOverTheListScrollsItWithinItsContent(float notches, float offset)
    {
        Build(entries: 10);

        world.Host.Wheel(Centre, notches);
        world.Host.Step();

        Assert.Equal(offset, list.ScrollOffset);
        // The content hangs from its top edge, which rests at the viewport's top, 150 above
        // Centre, and rises by the offset.
        Assert.Equal(Centre.Y + 150 + offset, list.Content!.WorldPosition.Y);
    }

    [Fact]
    public void TheWheelElsewhereDoesNothing()
    {
        Build(entries: 10);

        // The point lies outside the viewport, which spans 340 to 740 across and 810 to 1110
        // upwards.
        world.Host.Wheel(new Vec2(100, 100), -2);
        world.Host.Step();

        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void ADragScrollsWithTheFingerAndDoesNotClickTheEntryUnderIt()
    {
        Build(entries: 10);

        world.Host.PointerDown(Centre);
        world.Host.Step();
        world.Host.PointerMove(Centre + new Vec2(0, 150));
        world.Host.Step();
        world.Host.PointerUp();
        world.Host.Step();

        Assert.Equal(150, list.ScrollOffset);
        Assert.Empty(clicks);
    }

    [Fact]
    public void ATapClicksTheEntryUnderIt()
    {
        Build(entries: 10);
        list.ScrollTo(200);
        world.Host.Step();

        world.Host.PointerDown(Centre);
        world.Host.Step();
        // One unit short of the threshold, so the press still counts as a tap and must not move
        // the list.
        world.Host.PointerMove(Centre + new Vec2(0, ScrollList.DRAG_THRESHOLD - 1));
        world.Host.Step();
        world.Host.PointerUp();
        world.Host.Step();

        // The viewport's middle, 150 px below its top, shows the entry 350 px into the content.
        Assert.Equal([3], clicks);
        Assert.Equal(200, list.ScrollOffset);
    }

    [Fact]
    public void EntriesScrolledOutOfTheViewportCannotBePressed()
    {
        Build(entries: 10);
        var first = list.Content!.Children[0];
        var where = first.WorldPosition;
        Assert.Same(first, world.Scene.Pointer.HitTest(where));

        list.ScrollTo(300);

        // The entry's middle starts at 1060 and moves up to 1360, past the viewport's top edge at
        // 1110.
        Assert.True(first.WorldPosition.Y > Centre.Y + 150);
        Assert.NotSame(first, world.Scene.Pointer.HitTest(first.WorldPosition));
    }

    [Fact]
    public void AListShorterThanItsViewportDoesNotScrollAndAShrunkListIsPulledBack()
    {
        Build(entries: 2);
        list.ScrollTo(100);
        Assert.Equal(0, list.ScrollOffset);

        AddEntries(8);
        list.ScrollTo(700);
        // Picking the last child anew each time relies on Destroy removing it from Children at
        // once. Five entries remain, so the offset of 700 must fall to 500 - 300 = 200.
        for (var i = 0; i < 5; i++)
        {
            list.Content!.Children[^1].Destroy();
        }

        world.Host.Step();
        world.Host.Step();

        Assert.Equal(ENTRY_HEIGHT * 5 - 300, list.ScrollOffset);
    }

    private void Build(int entries)
    {
        var viewport = Tumblewords.Layout.Ui.Node(world.Scene, "viewport", Centre, new Vec2(400, 300), world.Scene.Root);
        viewport.AddComponent<Mask>();
        var content = Tumblewords.Layout.Ui.Node(world.Scene, "content", Vec2.Zero, new Vec2(400, 300), viewport);
        // A pivot on the top edge keeps that edge in place while the content grows downwards with
        // its entries.
        content.Pivot = new Vec2(0.5f, 1);
        content.AddComponent(new VerticalLayoutGroup());
        list = viewport.AddComponent(new ScrollList { Content = content });
        AddEntries(entries);
        world.Host.Step();
    }

    private void AddEntries(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Numbering continues from the entries already there. The variable is local to the
            // loop body, so each listener keeps its own number.
            var index = list.Content!.Children.Count;
            var entry = Tumblewords.Layout.Ui.Box(list.Content, "entry" + index, Vec2.Zero, new Vec2(400, ENTRY_HEIGHT), Rgba.White);
            entry.AddComponent<Button>().AddListener(() => clicks.Add(index));
        }
    }
}
