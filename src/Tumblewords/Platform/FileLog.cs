namespace Tumblewords.Platform;

/// <summary>Appends log lines to a file, and to stderr when asked to.</summary>
public sealed class FileLog : ILog, IDisposable
{
    private readonly StreamWriter? writer;
    private readonly bool echo;

    public FileLog(string? path, bool echoToStderr)
    {
        echo = echoToStderr;
        if (path != null)
        {
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public void Write(string line)
    {
        writer?.WriteLine(line);
        if (echo)
        {
            Console.Error.WriteLine(line);
        }
    }

    public void Dispose() => writer?.Dispose();
}
