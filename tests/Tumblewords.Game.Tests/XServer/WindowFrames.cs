using System.Buffers.Binary;
using System.Globalization;

namespace Tumblewords.Game.Tests.XServer;

/// <summary>
/// Counts the frames a window shows, through the server's DAMAGE extension: each frame the game
/// draws into its window is one damage event. A test that presses a key waits for frames instead
/// of a fixed time, so the game has looked at its input between the press and the release however
/// slowly the machine runs.
/// </summary>
internal sealed class WindowFrames : IDisposable
{
    /// <summary>
    /// Frames drawn after an input event before the game is taken to have read it. The game reads
    /// its input once a frame, after the frame is shown; the event can arrive just after one
    /// reading, so the next frame after it (and one more, for the frame already on its way) is the
    /// first sure to follow a reading that saw it.
    /// </summary>
    public const int SEEN = 3;

    /// <summary>The most game time one frame moves the window's clock by, however long the frame took.</summary>
    private const double LONGEST_STEP = 0.1;

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly XConnection x;
    private readonly byte damageEvent;

    private WindowFrames(XConnection x, byte damageEvent)
    {
        this.x = x;
        this.damageEvent = damageEvent;
    }

    /// <summary>Starts counting a window's frames (the window id as xdotool gives it).</summary>
    public static WindowFrames Watch(string window)
    {
        var x = XConnection.Open(PrivateDisplay.Name, PrivateDisplay.Authority);
        try
        {
            var (opcode, firstEvent) = x.Extension("DAMAGE");
            var version = new byte[12];
            version[0] = opcode; // DamageQueryVersion 1.1, which the server needs before the rest
            BinaryPrimitives.WriteUInt16LittleEndian(version.AsSpan(2), 3);
            BinaryPrimitives.WriteUInt32LittleEndian(version.AsSpan(4), 1);
            BinaryPrimitives.WriteUInt32LittleEndian(version.AsSpan(8), 1);
            x.Send(version);
            x.Reply();
            var create = new byte[16];
            create[0] = opcode;
            create[1] = 1; // DamageCreate, a report for every drawing into the window
            BinaryPrimitives.WriteUInt16LittleEndian(create.AsSpan(2), 4);
            BinaryPrimitives.WriteUInt32LittleEndian(create.AsSpan(4), x.Setup.IdBase | 1);
            BinaryPrimitives.WriteUInt32LittleEndian(create.AsSpan(8), uint.Parse(window, CultureInfo.InvariantCulture));
            x.Send(create);
            x.Sync();
            return new WindowFrames(x, firstEvent);
        }
        catch
        {
            x.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Waits for <paramref name="count"/> frames drawn after everything the tests sent the server
    /// so far (the input xdotool gave it included): frames drawn before are passed over.
    /// </summary>
    public void WaitFor(int count = SEEN)
    {
        x.Sync();
        var deadline = DateTime.UtcNow + Limit;
        for (var seen = 0; seen < count;)
        {
            var left = deadline - DateTime.UtcNow;
            var packet = left > TimeSpan.Zero ? x.NextEvent(left) : null;
            Assert.True(packet != null, $"the window drew {seen} of {count} frames within {Limit.TotalSeconds} s");
            if ((packet[0] & 0x7F) == damageEvent)
            {
                seen++;
            }
        }
    }

    /// <summary>
    /// Waits until the game's clock has moved on by at least that much: each frame moves it by
    /// the time since the frame before, but by no more than the window's longest step, so on a
    /// slow machine game time falls behind the wall clock and a fixed wait would be too short.
    /// </summary>
    public void WaitForGameTime(double seconds)
    {
        x.Sync();
        var deadline = DateTime.UtcNow + Limit;
        var last = DateTime.UtcNow;
        var passed = 0.0;
        while (passed < seconds)
        {
            var left = deadline - DateTime.UtcNow;
            var packet = left > TimeSpan.Zero ? x.NextEvent(left) : null;
            Assert.True(packet != null, $"the game's clock moved {passed:0.00} of {seconds} s within {Limit.TotalSeconds} s");
            if ((packet[0] & 0x7F) == damageEvent)
            {
                var now = DateTime.UtcNow;
                passed += Math.Min((now - last).TotalSeconds, LONGEST_STEP);
                last = now;
            }
        }
    }

    public void Dispose() => x.Dispose();
}
