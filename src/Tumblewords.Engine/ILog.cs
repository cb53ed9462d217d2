namespace Tumblewords.Engine;

/// <summary>The debug log: one line per call, no levels.</summary>
public interface ILog
{
    void Write(string line);
}
