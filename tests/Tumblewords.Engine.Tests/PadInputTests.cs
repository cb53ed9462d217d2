/*
 * Feeds a PointerState made-up readings frame by frame and checks the keys, buttons and last
 * device it reports; the stick's direction is checked on its own through PadRepeat. Within a frame
 * the pointer is sampled first where it matters, then the keys, then the pad, and only then are
 * results read. No world or window is needed, and time passes only as the step given to SamplePad.
 */
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Tests;

/// <summary>The game pad as the input samples it: its buttons as the keys they stand for, the stick's dead zone, the held direction's repeat, and the last device used.</summary>
public sealed class PadInputTests
{
    /// <summary>
    /// Microseconds that pass per sample. Repeats are timed by this and not by a real clock, so
    /// they fall on predictable frames.
    /// </summary>
    private const long FRAME = GameClock.FixedStepMicros;

    /// <summary>
    /// Positive y is up. A strongest axis of 0.35 is still inside the dead zone and 0.6 is past it;
    /// with (0.5, -0.8) the larger size wins, whatever its sign, and gives Down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, null)]
    [InlineData(0.3f, -0.35f, null)]
    [InlineData(0.9f, 0f, PadButton.Right)]
    [InlineData(-0.6f, 0.2f, PadButton.Left)]
    [InlineData(0.2f, 0.7f, PadButton.Up)]
    [InlineData(0.5f, -0.8f, PadButton.Down)]
    public void TheStickPointsAlongItsStrongerAxisOnlyPastTheDeadZone(float x, float y, PadButton? expected) =>
        Assert.Equal(expected, PadRepeat.StickDirection(new Vec2(x, y)));

    [Theory]
    [InlineData(PadButton.A, new[] { Key.Space, Key.Enter })]
    [InlineData(PadButton.LeftShoulder, new[] { Key.Digit1 })]
    [InlineData(PadButton.RightShoulder, new[] { Key.Digit2 })]
    [InlineData(PadButton.X, new[] { Key.Digit3 })]
    [InlineData(PadButton.Y, new[] { Key.Digit4 })]
    [InlineData(PadButton.Left, new[] { Key.Left })]
    public void AButtonStandsForItsKeysOnceAPressWhileHeldDown(PadButton button, Key[] keys)
    {
        var input = new PointerState();
        var seen = new List<(bool Pressed, bool Down)>();
        // Two frames held and one released: the press shows on the first frame only, while down
        // lasts as long as the button is held.
        foreach (var held in new[] { true, true, false })
        {
            input.SampleKeys(default, default);
            input.SamplePad(held ? PadButtons.Of(button) : default, Vec2.Zero, FRAME);
            // A stands for two keys, which must agree on every frame; after this, looking at the
            // first key is enough.
            Assert.All(keys, k => Assert.Equal(input.KeyPressed(keys[0]), input.KeyPressed(k)));
            seen.Add((input.KeyPressed(keys[0]), input.KeyDown(keys[0])));
        }

        Assert.Equal([(true, true), (false, true), (false, false)], seen);
        Assert.False(input.KeyPressed(Key.Tab));
    }

    [Fact]
    public void BIsTheBackKeyAndStartAndSelectStandForNoKey()
    {
        var input = new PointerState();
        input.Sample(Vec2.Zero, false);
        input.SampleKeys(default, default);
        input.SamplePad(PadButtons.Of(PadButton.B, PadButton.Start, PadButton.Select), Vec2.Zero, FRAME);
        Assert.True(input.BackPressed);
        Assert.True(input.PadPressed(PadButton.Start));
        Assert.True(input.PadPressed(PadButton.Select));
        // Folds the keys that are down into one number, a bit for each, so 0 means that none is
        // down and a failure prints which bits were set.
        Assert.Equal(0UL, Enum.GetValues<Key>().Aggregate(0UL, (bits, k) => input.KeyDown(k) ? bits | (1UL << (int)k) : bits));
    }

    /// <summary>The frames, of <paramref name="frames"/> with the direction held, on which it counts as a press.</summary>
    private static List<int> PressFrames(int frames, Func<int, (PadButtons Pad, Vec2 Stick)> held)
    {
        var input = new PointerState();
        var pressed = new List<int>();
        for (var f = 0; f < frames; f++)
        {
            var (pad, stick) = held(f);
            input.SampleKeys(default, default);
            input.SamplePad(pad, stick, FRAME);
            // Only the Down key is watched, so the caller's function must hold down the pad's Down
            // or the stick to see anything.
            if (input.KeyPressed(Key.Down))
            {
                pressed.Add(f);
            }
        }

        return pressed;
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterTheDelayAtTheIntervalAndAReleaseStartsItAgain()
    {
        // Turns the times into frame counts. The division drops any remainder, so the expected
        // frames are exact when both times are whole numbers of frames.
        var delay = (int)(PadRepeat.DelayMicros / FRAME);
        var every = (int)(PadRepeat.IntervalMicros / FRAME);
        // The extra frame is there because counting starts at 0. Were the delay 20 frames and the
        // interval 5, the 31 frames 0 to 30 would give presses on 0, 20, 25 and 30.
        var dpad = PressFrames(delay + (2 * every) + 1, _ => (PadButtons.Of(PadButton.Down), Vec2.Zero));
        Assert.Equal([0, delay, delay + every, delay + (2 * every)], dpad);

        // The stick held down the same; let go for a frame, it presses at once again.
        var stick = PressFrames(delay + 4, f => (default, f == 2 ? Vec2.Zero : new Vec2(0, -1)));
        // The release on frame 2 drops the time already held: frame 3 is a new press, and the full
        // delay runs from there, not from frame 0.
        Assert.Equal([0, 3, delay + 3], stick);
    }

    [Fact]
    public void APadPulledOutWhileHeldLetsGoAndOnePluggedInWithAButtonDownPressesIt()
    {
        var input = new PointerState();
        // A missing pad reads as an empty sample, the same as letting go of everything, so no key
        // stays stuck down.
        foreach (var (pad, held) in new[] { (PadButtons.Of(PadButton.A, PadButton.Up), true), (default, false) })
        {
            input.SampleKeys(default, default);
            input.SamplePad(pad, Vec2.Zero, FRAME);
            Assert.Equal(held, input.KeyDown(Key.Space));
            Assert.Equal(held, input.KeyDown(Key.Up));
        }

        input.SampleKeys(default, default);
        input.SamplePad(PadButtons.Of(PadButton.A), Vec2.Zero, FRAME);
        // The sample before held nothing, so a button already down when the pad appears counts as
        // newly pressed.
        Assert.True(input.KeyPressed(Key.Space));
    }

    [Fact]
    public void TheLastDeviceIsTheOneLastPressedOrMoved()
    {
        var input = new PointerState();
        var seen = new List<InputDevice>();

        // Samples one whole frame. Without a position the pointer stays where it is, so it does
        // not count as moved; a given key is passed as both pressed and down.
        void Frame(bool down = false, Vec2? at = null, Key? key = null, PadButtons pad = default, Vec2 stick = default)
        {
            input.Sample(at ?? input.PointerPosition, down, inWindow: true);
            input.SampleKeys(key is { } k ? KeySet.Of(k) : default, key is { } d ? KeySet.Of(d) : default);
            input.SamplePad(pad, stick, FRAME);
            seen.Add(input.LastDevice);
        }

        Frame(pad: PadButtons.Of(PadButton.A));
        Frame(pad: PadButtons.Of(PadButton.A)); // held: still the pad
        // The pad's A is let go in this same frame, but a release is no use of the pad, so the
        // keyboard wins.
        Frame(key: Key.Tab);
        Frame(stick: new Vec2(0.9f, 0));
        Frame(at: new Vec2(300, 400));
        Frame(stick: new Vec2(0.1f, 0.1f)); // inside the dead zone: no use
        Frame(pad: PadButtons.Of(PadButton.Y));
        // The pointer has not moved since (300, 400), so here the button alone brings the mouse
        // back.
        Frame(down: true);

        Assert.Equal(
            [InputDevice.Pad, InputDevice.Pad, InputDevice.Keyboard, InputDevice.Pad, InputDevice.Mouse, InputDevice.Mouse, InputDevice.Pad, InputDevice.Mouse],
            seen);
    }
}
