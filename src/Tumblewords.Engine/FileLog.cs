using System.Text;

namespace Tumblewords.Engine;

/// <summary>
/// Appends log lines to a file, and to stderr when asked to. Past a size the file is moved to
/// NAME.1 (replacing the one before) and a new one begun. The log never stops the game: a file
/// that cannot be opened or written (a folder in its place, a full disk) is dropped, said once on stderr.
/// </summary>
// The log is the one writer of stderr the executable hands the libraries; the terminal ban stops at it.
[System.Diagnostics.CodeAnalysis.SuppressMessage("ApiDesign", "RS0030", Justification = "The stderr log itself")]
public sealed class FileLog : ILog, IDisposable
{
    public const long ROTATE_BYTES = 5 * 1024 * 1024;

    private readonly string? path;
    private readonly bool echo;
    private readonly long rotateBytes;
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
            WriteLocked(line);
        }
    }

    private void WriteLocked(string line)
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

        if (echo)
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
        try
        {
            if (rotateFirst)
            {
                System.IO.File.Move(path!, path + ".1", overwrite: true);
            }

            stream = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(e);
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
