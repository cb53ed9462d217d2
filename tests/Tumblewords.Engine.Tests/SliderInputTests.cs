/*
 * Drives a SliderInput through a headless host and checks the two streams it reports: moves, while
 * the value is still travelling, and changes, once it has settled. The constructor builds the
 * scene and hooks a list to each stream. The tests then send pointer, key or pad input, let frames
 * run so that it is handled, and compare the lists rounded to three places. xUnit makes a new
 * instance for each test, so both lists start empty and the slider starts at 0.5.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Engine.Tests;

/// <summary>A slider the player moves: by the pointer (press and drag), by the arrows once focused, by the pad.</summary>
public sealed class SliderInputTests : IDisposable
{
    private readonly EngineWorld world = new();
    private readonly List<float> moves = [];
    private readonly List<float> changes = [];

    /// <summary>
    /// A 600-wide control in the middle of the screen over a 40-high bar at 0.5, and a button below it.
    /// The knob's centre runs from x 260 (0) to 820 (1).
    /// </summary>
    public SliderInputTests()
    {
        var control = world.Node("volume");
        control.LocalPosition = new Vec2(540, 960);
        control.Size = new Vec2(600, 100);
        control.AddComponent(new Button());
        var bar = world.Node("bar", control);
        bar.Size = new Vec2(600, 40);
        Input = control.AddComponent(new SliderInput { Bar = bar.AddComponent(new Slider { Value = 0.5f, KnobColor = Rgba.White }) });
        Input.AddMoveListener(moves.Add);
        Input.AddChangeListener(changes.Add);
        var below = world.Node("below");
        below.LocalPosition = new Vec2(540, 700);
        below.Size = new Vec2(300, 100);
        Below = below.AddComponent(new Button());
        Host.Step();
    }

    private SliderInput Input { get; }
    private Button Below { get; }
    private HeadlessHost Host => world.Host;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The bar spans x 240 to 840 and the knob's centre stays 20 short of either end, which leaves
    /// 560 of travel: At(0.25f) is x 400.
    /// </summary>
    private static Vec2 At(float value) => new(260 + 560 * value, 960);

    [Fact]
    public void APressPutsTheValueUnderThePointerADragCarriesItAndTheReleaseFinishesItOnce()
    {
        Host.PointerDown(At(0.25f));
        Host.Step();
        Assert.Equal(0.25f, Input.Value, 3);
        Assert.True(Input.IsDragging);

        // Off the bar's ends and off the control itself the value stays within 0 to 1.
        foreach (var x in new[] { 600f, 1000f, 100f })
        {
            Host.PointerMove(new Vec2(x, 1200));
            Host.Step();
        }

        Assert.Equal(0f, Input.Value);
        Assert.Empty(changes);
        // No frame runs between this move and the release, so the release itself must take in the
        // last position: 0.75 has to arrive as a move and as the one change.
        Host.PointerMove(At(0.75f));
        Host.PointerUp();
        Host.Step(2);

        Assert.False(Input.IsDragging);
        Assert.Equal([0.75f], changes.Select(v => MathF.Round(v, 3)));
        // x 600 gives (600 - 260) / 560 = 0.607, while 1000 and 100 lie beyond the travel and
        // clamp to 1 and 0.
        Assert.Equal([0.25f, 0.607f, 1f, 0f, 0.75f], moves.Select(v => MathF.Round(v, 3)));
        Assert.Equal(0.75f, Input.Bar!.Value, 3);
    }

    [Fact]
    public void AClickWhereTheKnobAlreadyIsChangesNothing()
    {
        Host.Tap(At(0.5f));

        Assert.Empty(moves);
        Assert.Empty(changes);
    }

    [Fact]
    public void OnceFocusedTheArrowsStepItToWholeStepsWithinItsEnds()
    {
        // Nothing has the focus yet, so the arrow must leave the value alone.
        Host.Keys(Key.Right);
        Assert.Equal(0.5f, Input.Value);

        // Starting between steps shows the snapping: 0.73 goes to 0.8, not 0.83. The fourth Right
        // finds the value already at 1 and reports nothing. Setting the bar directly reports
        // nothing either, as 0.73 is in neither list.
        Input.Bar!.Value = 0.73f;
        Host.Keys(Key.Tab, Key.Right, Key.Right, Key.Right, Key.Right);
        Assert.Equal(1f, Input.Value, 3);
        Host.Keys(Key.Left);

        Assert.Equal([0.8f, 0.9f, 1f, 0.9f], changes.Select(v => MathF.Round(v, 3)));
        Assert.Equal(changes, moves);
    }

    [Fact]
    public void ThePadsSidewaysStepTheFocusedSliderAndUpAndDownStillMoveTheFocus()
    {
        Host.Keys(Key.Tab);
        Host.Pad(PadButton.Left, PadButton.Left, PadButton.Right);

        Assert.Same(Input.Node.GetComponent<Button>(), world.Scene.Focus.Focused);
        Assert.Equal([0.4f, 0.3f, 0.4f], changes.Select(v => MathF.Round(v, 3)));

        Host.Pad(PadButton.Down);
        Assert.Same(Below, world.Scene.Focus.Focused);
        // The focus is on the plain button now, so a sideways press must no longer reach the
        // slider.
        Host.Pad(PadButton.Left);
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void HiddenMidDragTheChangeSoFarIsFinished()
    {
        Host.PointerDown(At(0.5f));
        Host.Step();
        Host.PointerMove(At(0.9f));
        Host.Step();

        // The pointer is still down and no frame follows, so hiding the node has to end the drag
        // and report the change at once.
        Input.Node.SetActive(false);

        Assert.False(Input.IsDragging);
        Assert.Equal([0.9f], changes.Select(v => MathF.Round(v, 3)));
    }
}
