namespace Tumblewords.Engine;

/// <summary>Keeps log lines in memory, for tests.</summary>
public sealed class MemoryLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Write(string line) => Lines.Add(line);
}
