using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;

namespace Tumblewords.Engine.Raylib;

/// <summary>
/// The X11 connection setup, spoken over a socket already connected to the server: a server that
/// takes the socket can still refuse the client (a cookie it does not know, no room for one more
/// client), and the window library, refused so, crashes instead of returning. This sends the same
/// request Xlib would, with the cookie XAUTHORITY holds for the display, and reads the answer.
/// </summary>
internal static class X11Handshake
{
    private const string COOKIE = "MIT-MAGIC-COOKIE-1";
    private const ushort FAMILY_LOCAL = 256;
    private const ushort FAMILY_WILD = 65535;
    private const byte ACCEPTED = 1;

    /// <summary>The refusal of a server that closed the connection without answering, as one resetting does.</summary>
    public const string CLOSED = "the display closed the connection";

    /// <summary>Null when the server accepts a client; otherwise its reason, or what went wrong asking.</summary>
    /// <param name="setup">What an accepting server tells its client; null when it refuses or its answer is cut short.</param>
    /// <param name="authority">The authority file to take the cookie from; XAUTHORITY's (or ~/.Xauthority) when null.</param>
    public static string? Refusal(Socket socket, string displayNumber, TimeSpan timeout, out X11Setup? setup, string? authority = null)
    {
        setup = null;
        socket.ReceiveTimeout = (int)timeout.TotalMilliseconds;
        socket.SendTimeout = (int)timeout.TotalMilliseconds;
        var (name, data) = CookieFor(displayNumber, authority);
        socket.Send(SetupRequest(name, data));
        var head = new byte[8];
        if (!ReadExactly(socket, head))
        {
            return CLOSED;
        }

        if (head[0] == ACCEPTED)
        {
            var rest = new byte[4 * BinaryPrimitives.ReadUInt16LittleEndian(head.AsSpan(6))];
            if (!ReadExactly(socket, rest))
            {
                return CLOSED;
            }

            setup = X11Setup.Parse(rest);
            return null;
        }

        var reason = new byte[head[1]];
        return ReadExactly(socket, reason) && reason.Length > 0 ? Encoding.ASCII.GetString(reason).Trim() : "the display refused the connection";
    }

    /// <summary>Byte order 'l' (little-endian), protocol 11.0, the authorisation's name and data each padded to four bytes.</summary>
    private static byte[] SetupRequest(byte[] name, byte[] data)
    {
        var request = new byte[12 + Padded(name.Length) + Padded(data.Length)];
        request[0] = (byte)'l';
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(2), 11);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(4), 0);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(6), (ushort)name.Length);
        BinaryPrimitives.WriteUInt16LittleEndian(request.AsSpan(8), (ushort)data.Length);
        name.CopyTo(request, 12);
        data.CopyTo(request, 12 + Padded(name.Length));
        return request;
    }

    private static int Padded(int length) => (length + 3) & ~3;

    /// <summary>
    /// The magic cookie Xlib would send: the first entry in the authority file for this machine
    /// (a local entry under its host name, or one for any address) and this display number (or any
    /// display); entries for other hosts are skipped, so a file that also holds a remote display's
    /// cookie never makes a good local display look refused. None when there is no file or no
    /// entry, which a server without access control accepts, as it accepts Xlib then.
    /// </summary>
    private static (byte[] Name, byte[] Data) CookieFor(string displayNumber, string? authority)
    {
        var path = authority ?? Environment.GetEnvironmentVariable("XAUTHORITY");
        if (string.IsNullOrEmpty(path))
        {
            var home = Environment.GetEnvironmentVariable("HOME");
            path = string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".Xauthority");
        }

        byte[] file;
        try
        {
            file = path != null && File.Exists(path) ? File.ReadAllBytes(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = [];
        }

        var host = System.Net.Dns.GetHostName();
        var at = 0;
        while (at + 2 <= file.Length)
        {
            var family = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));
            at += 2;
            if (Field(file, ref at) is not { } address || Field(file, ref at) is not { } number
                || Field(file, ref at) is not { } name || Field(file, ref at) is not { } data)
            {
                break;
            }

            var numberText = Encoding.ASCII.GetString(number);
            var thisMachine = family == FAMILY_WILD || (family == FAMILY_LOCAL && Encoding.ASCII.GetString(address) == host);
            if (Encoding.ASCII.GetString(name) == COOKIE && thisMachine && (numberText == displayNumber || numberText.Length == 0))
            {
                return (name, data);
            }
        }

        return ([], []);
    }

    /// <summary>One length-prefixed field of an authority entry; null when the file ends inside it.</summary>
    private static byte[]? Field(byte[] file, ref int at)
    {
        if (at + 2 > file.Length)
        {
            return null;
        }

        var length = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(at));
        at += 2;
        if (at + length > file.Length)
        {
            return null;
        }

        var field = file.AsSpan(at, length).ToArray();
        at += length;
        return field;
    }

    private static bool ReadExactly(Socket socket, byte[] buffer)
    {
        var read = 0;
        while (read < buffer.Length)
        {
            var n = socket.Receive(buffer, read, buffer.Length - read, SocketFlags.None);
            if (n == 0)
            {
                return false;
            }

            read += n;
        }

        return true;
    }
}
