namespace Tumblewords.Game.Foundation;

/// <summary>A one-field record that no operation of the game uses; kept for the record set's completeness.</summary>
public sealed class WordPos
{
    public string name = "";
}
