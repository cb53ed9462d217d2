using System.Buffers.Binary;
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using Tumblewords.Engine.Raylib;

namespace Tumblewords.Game.Tests.XServer;

/// <summary>
/// A client connection to an X server, spoken directly over its socket: held open for a run, so
/// the server never resets while the run's windows come and go, and able to ask a window to close
/// as a player's close button does.
/// </summary>
internal sealed class XConnection : IDisposable
{
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(30);

    private readonly Socket socket;

    private XConnection(Socket socket, X11Setup setup)
    {
        this.socket = socket;
        Setup = setup;
    }

    public X11Setup Setup { get; }

    /// <summary>The first screen, the one a display name without a screen number means.</summary>
    public X11Setup.Screen Screen => Setup.Screens[0];

    /// <summary>Connects to a local display ":N" with the cookie the authority file (XAUTHORITY's when null) holds for it.</summary>
    /// <exception cref="InvalidOperationException">The server refused, or could not be reached.</exception>
    public static XConnection Open(string display, string? authority = null)
    {
        var number = display.StartsWith(':') ? display[1..].Split('.')[0] : "";
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _))
        {
            throw new InvalidOperationException($"the display \"{display}\" is not a local one (\":N\")");
        }

        Socket socket;
        try
        {
            socket = WindowProbe.LocalSocket("/tmp/.X11-unix/X" + number);
        }
        catch (SocketException e)
        {
            throw new InvalidOperationException($"the display \"{display}\" does not answer ({e.Message})", e);
        }

        try
        {
            var refusal = X11Handshake.Refusal(socket, number, AnswerLimit, out var setup, authority);
            if (refusal != null || setup == null || setup.Screens.Count == 0)
            {
                throw new InvalidOperationException($"the display \"{display}\" refused the tests' client ({refusal ?? "no screen"})");
            }

            return new XConnection(socket, setup);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>Asks a window's client to close it (WM_DELETE_WINDOW), and waits until the server has passed the request on.</summary>
    public void Close(string window)
    {
        var protocols = Atom("WM_PROTOCOLS");
        var delete = Atom("WM_DELETE_WINDOW");
        var id = uint.Parse(window, CultureInfo.InvariantCulture);
        var request = new byte[44];
        request[0] = 25; // SendEvent, to the window's own client (no event mask)
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(4), id);
        var e = request.AsSpan(12);
        e[0] = 33; // ClientMessage
        e[1] = 32;
        BinaryPrimitives.WriteUInt32LittleEndian(e[4..], id);
        BinaryPrimitives.WriteUInt32LittleEndian(e[8..], protocols);
        BinaryPrimitives.WriteUInt32LittleEndian(e[12..], delete);
        Send(request);
        Sync();
    }

    /// <summary>
    /// Turns the server's key repeat off: a key held while the game takes its time (as a test does,
    /// to be sure the game sees it) then counts once, as the test means it to.
    /// </summary>
    public void StopKeyRepeat()
    {
        var request = new byte[12];
        request[0] = 102; // ChangeKeyboardControl
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 3);
        BinaryPrimitives.WriteUInt32LittleEndian(request.AsSpan(4), 0x80); // auto-repeat-mode: Off
        Send(request);
        Sync();
    }

    public void Dispose() => socket.Dispose();

    private uint Atom(string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name);
        var request = new byte[8 + ((bytes.Length + 3) & ~3)];
        request[0] = 16; // InternAtom
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), (ushort)(request.Length / 4));
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), (ushort)bytes.Length);
        bytes.CopyTo(request, 8);
        Send(request);
        return BinaryPrimitives.ReadUInt32LittleEndian(Reply().AsSpan(8));
    }

    /// <summary>A round trip (GetInputFocus): once it is answered, the server has handled every request before it.</summary>
    /// <param name="onEvent">Given each event that arrives before the answer, so that it is known to have happened before the round trip.</param>
    public void Sync(Action<byte[]>? onEvent = null)
    {
        Send([43, 0, 1, 0]);
        Reply(onEvent);
    }

    public void Send(byte[] request) => socket.Send(request);

    /// <summary>The next reply; an error the server sent instead is thrown, and the events before it are handed on.</summary>
    public byte[] Reply(Action<byte[]>? onEvent = null)
    {
        while (true)
        {
            var packet = Next();
            if (packet[0] == 1)
            {
                Read(4 * (int)BinaryPrimitives.ReadUInt32LittleEndian(packet.AsSpan(4)));
                return packet;
            }

            onEvent?.Invoke(packet);
        }
    }

    /// <summary>The next event, or null when none came within the limit; an error the server sent is thrown.</summary>
    public byte[]? NextEvent(TimeSpan limit)
    {
        if (!socket.Poll(limit, SelectMode.SelectRead))
        {
            return null;
        }

        var packet = Next();
        return packet[0] == 1 ? throw new InvalidOperationException("an X reply arrived when none was asked for") : packet;
    }

    /// <summary>The id of an X extension's requests and its first event's code.</summary>
    /// <exception cref="InvalidOperationException">The server does not have it.</exception>
    public (byte Opcode, byte FirstEvent) Extension(string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name);
        var request = new byte[8 + ((bytes.Length + 3) & ~3)];
        request[0] = 98; // QueryExtension
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), (ushort)(request.Length / 4));
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), (ushort)bytes.Length);
        bytes.CopyTo(request, 8);
        Send(request);
        var reply = Reply();
        return reply[8] == 1 ? (reply[9], reply[10]) : throw new InvalidOperationException($"the X server has no {name} extension");
    }

    /// <summary>A 32-byte packet that is not a reply's head: an event, or an error, which is thrown.</summary>
    private byte[] Next()
    {
        var packet = Read(32);
        return packet[0] == 0 ? throw new InvalidOperationException($"the X server answered with error {packet[1]} to request {packet[10]}") : packet;
    }

    private byte[] Read(int length)
    {
        socket.ReceiveTimeout = (int)AnswerLimit.TotalMilliseconds;
        var buffer = new byte[length];
        var read = 0;
        while (read < length)
        {
            var n = socket.Receive(buffer, read, length - read, SocketFlags.None);
            if (n == 0)
            {
                throw new InvalidOperationException("the X server closed the tests' connection");
            }

            read += n;
        }

        return buffer;
    }
}
