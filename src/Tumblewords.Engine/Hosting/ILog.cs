namespace Tumblewords.Engine.Hosting;

/// <summary>The debug log: one line per call, no levels.</summary>
public interface ILog
{
    void Write(string line);

    /// <summary>A line the player is to see (a part of the game turned off, saved data set aside): also on stderr where the log has one.</summary>
    void Tell(string line) => Write(line);
}
