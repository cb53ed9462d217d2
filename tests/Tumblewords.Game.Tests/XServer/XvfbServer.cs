using System.Buffers.Binary;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Tumblewords.Game.Tests.XServer;

/// <summary>
/// A virtual X server of the tests' own. The server picks a free display number itself
/// (-displayfd), so two runs on one machine never race for one, and it admits only clients with
/// the cookie written for it, so a client of another server's run is refused, as it would be.
/// </summary>
internal sealed class XvfbServer : IDisposable
{
    private const string PROGRAM = "Xvfb";

    /// <summary>Long enough for a server started on a machine under heavy load.</summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly string directory;

    private XvfbServer(Process process, string directory, string display)
    {
        this.process = process;
        this.directory = directory;
        Display = display;
    }

    /// <summary>The server's display name, ":N".</summary>
    public string Display { get; }

    /// <summary>The authority file holding the server's cookie, for XAUTHORITY.</summary>
    public string Authority => Path.Combine(directory, "authority");

    public static bool Installed =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(dir => File.Exists(Path.Combine(dir, PROGRAM)));

    /// <summary>Starts a server and waits until it takes clients.</summary>
    /// <param name="screen">The screen, "WIDTHxHEIGHTxDEPTH".</param>
    /// <param name="endWithLastClient">
    /// Whether the server ends when its last client leaves instead of resetting, as a plain one
    /// does: a run that holds a connection for its length gets a server that never resets under it
    /// and that goes when the run does, even when the run is killed.
    /// </param>
    /// <exception cref="InvalidOperationException">The server did not start.</exception>
    public static XvfbServer Start(string screen, bool endWithLastClient)
    {
        var directory = Path.Combine(Path.GetTempPath(), "tw-xvfb-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        File.WriteAllBytes(Path.Combine(directory, "authority"), AuthorityEntry(RandomNumberGenerator.GetBytes(16)));
        var start = new ProcessStartInfo(PROGRAM)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-auth", Path.Combine(directory, "authority") })
        {
            start.ArgumentList.Add(a);
        }

        if (endWithLastClient)
        {
            start.ArgumentList.Add("-terminate");
        }

        var process = Process.Start(start)!;
        var errors = new StringBuilder();
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        process.BeginErrorReadLine();

        // The server writes its display number once it takes clients.
        var number = process.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
            string said;
            lock (errors)
            {
                said = errors.ToString().Trim();
            }

            process.Dispose();
            Directory.Delete(directory, recursive: true);
            throw new InvalidOperationException($"{PROGRAM} -screen 0 {screen} did not start within {StartLimit.TotalSeconds} s: {said}");
        }

        return new XvfbServer(process, directory, ":" + number.Result.Trim());
    }

    /// <summary>Points a process to be started at this server.</summary>
    public void Apply(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Display;
        start.Environment["XAUTHORITY"] = Authority;
        start.Environment.Remove("WAYLAND_DISPLAY");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }

        process.Dispose();
        try
        {
            Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temporary folder; nothing depends on it.
        }
    }

    /// <summary>
    /// One cookie for any address and any display number: the number is not known until the
    /// server has chosen it, and both the server and the clients' libraries take such an entry.
    /// </summary>
    private static byte[] AuthorityEntry(byte[] cookie)
    {
        var name = Encoding.ASCII.GetBytes("MIT-MAGIC-COOKIE-1");
        var entry = new byte[2 + 2 + 2 + 2 + name.Length + 2 + cookie.Length];
        BinaryPrimitives.WriteUInt16BigEndian(entry, 0xFFFF);
        var at = 6;
        BinaryPrimitives.WriteUInt16BigEndian(entry.AsSpan(at), (ushort)name.Length);
        name.CopyTo(entry, at + 2);
        at += 2 + name.Length;
        BinaryPrimitives.WriteUInt16BigEndian(entry.AsSpan(at), (ushort)cookie.Length);
        cookie.CopyTo(entry, at + 2);
        return entry;
    }
}
