using Tumblewords.Engine.Timing;

namespace Tumblewords.Engine.Input;

/// <summary>
/// The pad's directions (d-pad or left stick) as held arrow keys: a press on the frame one goes
/// down, then after a delay one every interval while it is held, counted in the frames' game time.
/// The stick counts past a dead zone, along its stronger axis only, so a diagonal push is one arrow.
/// </summary>
public sealed class PadRepeat
{
    public const float DEAD_ZONE = 0.4f;
    public static readonly long DelayMicros = GameClock.ToMicros(0.4);
    public static readonly long IntervalMicros = GameClock.ToMicros(0.1);

    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    /// <summary>How long each direction has been held, or -1 while it is up.</summary>
    private readonly long[] held = [-1, -1, -1, -1];

    /// <summary>The direction the stick points past its dead zone (y upward), as a d-pad button; null inside it.</summary>
    public static PadButton? StickDirection(Vec2 stick)
    {
        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) <= DEAD_ZONE)
        {
            return null;
        }

        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? stick.X > 0 ? PadButton.Right : PadButton.Left
            : stick.Y > 0 ? PadButton.Up : PadButton.Down;
    }

    /// <summary>This frame's presses of the directions held in <paramref name="down"/>, the frame being <paramref name="frameMicros"/> long.</summary>
    public PadButtons Update(PadButtons down, long frameMicros)
    {
        var pressed = default(PadButtons);
        for (var i = 0; i < Directions.Length; i++)
        {
            if (!down.Contains(Directions[i]))
            {
                held[i] = -1;
                continue;
            }

            if (held[i] < 0)
            {
                held[i] = 0;
                pressed = pressed.With(Directions[i]);
                continue;
            }

            var before = held[i];
            held[i] += Math.Max(0, frameMicros);
            if (Repeats(before) != Repeats(held[i]))
            {
                pressed = pressed.With(Directions[i]);
            }
        }

        return pressed;
    }

    /// <summary>The number of repeats due after being held this long.</summary>
    private static long Repeats(long heldMicros) => heldMicros < DelayMicros ? 0 : 1 + ((heldMicros - DelayMicros) / IntervalMicros);
}
