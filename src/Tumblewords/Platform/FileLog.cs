namespace Tumblewords.Platform;

/// <summary>Appends log lines to a file, and to stderr when asked to.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter? writer;
    private readonly bool echo;
    private readonly Lock writing = new();

    public FileLog(string? path, bool echoToStderr)
    {
        echo = echoToStderr;
        if (path != null)
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    /// <summary>Safe from any thread: the dictionary and the audio open in the background and log as they do.</summary>
    public void Write(string line)
    {
        lock (writing)
        {
            writer?.WriteLine(line);
            if (echo)
            {
                Console.Error.WriteLine(line);
            }
        }
    }

    public void Dispose() => writer?.Dispose();
}
