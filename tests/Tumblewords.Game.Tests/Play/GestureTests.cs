using Tumblewords.Engine;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Board;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>
/// The drag input on the example board (row 1: B R T E A D, column 1: B E G G). Frames are fed by
/// hand so that a press, a release and the fixed-step ticks can fall apart as they do on a device.
/// </summary>
public sealed class GestureTests : IDisposable
{
    private readonly PlayedLevel stage = new();

    public GestureTests() => stage.Lay(6, PlayedLevel.Example);

    public void Dispose() => stage.Dispose();

    private Vec2 B => stage.Tile(1, 1).Node.WorldPosition;

    private Vec2 Right(double tiles) => new((float)(tiles * stage.W), 0);

    /// <summary>One frame with this pointer sample; with <paramref name="tick"/> false no fixed step falls into it.</summary>
    private void Frame(Vec2 pointer, bool down, bool tick = true)
    {
        stage.Host.Input.Sample(pointer, down);
        stage.World.Scene.Frame(tick ? GameClock.FixedStepMicros : 0);
    }

    private int Lookups(string text) => stage.World.Log.Lines.Count(l => l == "查询 bonus: " + text);

    [Theory]
    [InlineData(0, 0, DragDirection.Left, 0)]
    [InlineData(30, 30, DragDirection.Left, -30)]
    [InlineData(-30, 30, DragDirection.Left, 30)]
    [InlineData(30, -30, DragDirection.Left, -30)]
    [InlineData(-30, -30, DragDirection.Left, 30)]
    [InlineData(10, 31, DragDirection.Up, 31)]
    [InlineData(-10, -31, DragDirection.Down, 31)]
    [InlineData(31, -10, DragDirection.Right, 31)]
    [InlineData(-31, 10, DragDirection.Left, 31)]
    public void TheDominantAxisPicksTheDirectionAndDiagonalsFallToLeft(float x, float y, DragDirection direction, float distance) =>
        Assert.Equal((direction, distance), UserGesture.Classify(new Vec2(x, y)));

    [Fact]
    public void APressAndReleaseBeforeTheNextTickChecksThePressedLetter()
    {
        Frame(B, down: true, tick: false);
        Assert.True(stage.Gesture.IsDragging);
        Assert.Empty(stage.Handler.Selection);

        Frame(B, down: false);

        Assert.False(stage.Gesture.IsDragging);
        Assert.Equal(1, Lookups("b"));
        Assert.Contains("松开---------------------------", stage.World.Log.Lines);
    }

    [Fact]
    public void TheDragStartsWhereThePointerIsAtTheFirstTickAfterThePress()
    {
        Frame(B, down: true, tick: false);
        Frame(B + Right(1), down: true);
        Assert.Equal("B", stage.Handler.SelectedContent);

        Frame(B + Right(2), down: true);
        Assert.Equal("BR", stage.Handler.SelectedContent);
    }

    [Fact]
    public void AReleaseNoTickSawIsCaughtByTheNextTickThatSeesNoTouch()
    {
        Frame(B, down: true);
        Frame(B + Right(1), down: true);
        Frame(B + Right(1), down: false, tick: false);
        Assert.True(stage.Gesture.IsDragging);

        Frame(B + Right(1), down: false);

        Assert.False(stage.Gesture.IsDragging);
        Assert.Equal(1, Lookups("br"));

        // Ended by the missing touch, not by a touch seen in its ended phase.
        Assert.DoesNotContain("松开---------------------------", stage.World.Log.Lines);
    }

    [Fact]
    public void ASecondPressDuringADragOnlyMovesTheStartTile()
    {
        Frame(B, down: true);
        Frame(B + Right(1), down: true);
        stage.World.Services.Get<BoardSignals>().LetterPressed.Raise(new GridPosition(1, 2));

        // Still one tile from where the drag started, now counted from E on row 2: E J join the run.
        Frame(B + Right(1), down: true);
        Assert.True(stage.Gesture.IsDragging);
        Assert.Equal("BREJ", stage.Handler.SelectedContent);
    }

    [Fact]
    public void ADragWithThePointerAcrossAWordFindsIt()
    {
        var m = stage.Tile(6, 2).Node.WorldPosition;
        stage.Host.PointerDown(m);
        stage.Host.Step();
        var seen = new List<string>();
        for (var i = 1; i <= 6; i++)
        {
            stage.Host.PointerMove(m + new Vec2(0, stage.W * i / 2));
            stage.Host.Step();
            seen.Add(stage.Handler.SelectedContent);
        }

        // Half a tile per tick: 0.5, 1.5 and 2.5 tiles round to even.
        Assert.Equal(["M", "MI", "MIL", "MIL", "MIL", "MILK"], seen);

        stage.Host.PointerUp();
        stage.Host.Step();

        Assert.DoesNotContain("MILK", stage.Handler.Remaining!);
        Assert.Empty(stage.Handler.Selection);
    }
}
