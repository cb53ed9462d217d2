namespace Tumblewords.Engine.Nodes;

/// <summary>Where the anchor point sits horizontally on a line of text.</summary>
public enum TextAlign
{
    Center,
    Left,
    Right,
}
