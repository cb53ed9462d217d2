namespace Tumblewords.Game.Foundation;

/// <summary>A one-field record that no operation of the game uses; kept for the record set's completeness.</summary>
public sealed class WordPos
{
#pragma warning disable IDE1006 // the record's field keeps its lower-case name
    public string name = "";
#pragma warning restore IDE1006
}
