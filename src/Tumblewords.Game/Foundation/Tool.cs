namespace Tumblewords.Game.Foundation;

/// <summary>The three tools of the tool bar, each held in a stock or paid for in gold.</summary>
public enum Tool
{
    Rebuild,
    Idea,
    Search,
}
