using System.Text;
using Tumblewords.Engine.Storage;

namespace Tumblewords.Engine.Hosting;

/// <summary>
/// Appends log lines to a file, and to stderr when asked to. Past a size the file is moved to
/// NAME.1 (replacing the one before) and a new one begun; when NAME.1 cannot be replaced the file
/// goes on past its size for the rest of the run, said once on stderr. The log never stops the
/// game: a file that cannot be opened or written (a folder in its place, a full disk) is dropped,
/// said once on stderr.
/// </summary>
// The log is the one writer of stderr the executable hands the libraries; the terminal ban stops at it.
[System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "The stderr log itself")]
public sealed class FileLog : ILog, IDisposable
{
    public const long ROTATE_BYTES = 5 * 1024 * 1024;

    private readonly string? path;
    private readonly bool echo;
    private long rotateBytes;
    private readonly TextWriter errors;
    private readonly Lock writing = new();
    private FileStream? stream;

    /// <param name="rotateBytes">The size past which the file is rotated; null never rotates.</param>
    /// <param name="errors">Where the one line about a log that cannot be written goes; stderr when null.</param>
    public FileLog(string? path, bool echoToStderr, long? rotateBytes = ROTATE_BYTES, TextWriter? errors = null)
    {
        this.path = path;
        echo = echoToStderr;
        this.rotateBytes = rotateBytes ?? long.MaxValue;
        this.errors = errors ?? Console.Error;
        if (path != null)
        {
            Open(rotateFirst: System.IO.File.Exists(path) && new FileInfo(path).Length > this.rotateBytes);
        }
    }

    /// <summary>Safe from any thread: the dictionary and the audio open in the background and log as they do.</summary>
    public void Write(string line)
    {
        lock (writing)
        {
            WriteLocked(line, echo);
        }
    }

    /// <summary>A line the player is to see even without --verbose: written to the file and, once, to stderr.</summary>
    public void Tell(string line)
    {
        lock (writing)
        {
            WriteLocked(line, toStderr: true);
        }
    }

    private void WriteLocked(string line, bool toStderr)
    {
        if (stream != null)
        {
            try
            {
                // One write a line, so a line never ends up half in the file.
                stream.Write(Encoding.UTF8.GetBytes(line + "\n"));
                if (stream.Length > rotateBytes)
                {
                    stream.Dispose();
                    Open(rotateFirst: true);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Drop(e);
            }
        }

        if (toStderr)
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <summary>A line written afterwards (a worker still finishing) only goes to stderr when echoed.</summary>
    public void Dispose()
    {
        lock (writing)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    private void Open(bool rotateFirst)
    {
        if (rotateFirst)
        {
            Rotate();
        }

        try
        {
            stream = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(e);
        }
    }

    /// <summary>Moves the file to NAME.1; one that cannot be replaced leaves the file where it is, to grow for this run.</summary>
    private void Rotate()
    {
        var old = path + ".1";
        try
        {
            System.IO.File.Move(path!, old, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            rotateBytes = long.MaxValue;
            var reason = Directory.Exists(old) ? "it is a folder" : IoReason.Of(e);
            errors.WriteLine($"{old}: cannot be replaced ({reason}); {path} grows past its size for this run");
        }
    }

    private void Drop(Exception e)
    {
        stream?.Dispose();
        stream = null;
        var reason = Directory.Exists(path) ? "it is a folder" : IoReason.Of(e);
        errors.WriteLine($"{path}: cannot be written ({reason}); the debug log is dropped");
    }
}
