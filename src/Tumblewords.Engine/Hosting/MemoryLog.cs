namespace Tumblewords.Engine.Hosting;

/// <summary>Keeps log lines in memory, for tests; lines may come from a worker thread.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = [];

    /// <summary>The lines told to the player, which are in <see cref="Lines"/> as well.</summary>
    public List<string> Told { get; } = [];

    public void Tell(string line)
    {
        lock (Lines)
        {
            Told.Add(line);
        }

        Write(line);
    }

    /// <summary>Raised after each line is kept, on the thread that wrote it: a test can wait for a line from a worker.</summary>
    public event Action<string>? Written;

    public void Write(string line)
    {
        lock (Lines)
        {
            Lines.Add(line);
        }

        Written?.Invoke(line);
    }
}
