using Tumblewords.Engine.Hosting;

namespace Tumblewords.Cli;

/// <summary>The tools' debug log: written to a stream when one is given, else dropped.</summary>
public sealed class ToolLog(TextWriter? output) : ILog
{
    public void Write(string line) => output?.WriteLine(line);
}
