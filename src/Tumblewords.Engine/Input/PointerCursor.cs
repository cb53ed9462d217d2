namespace Tumblewords.Engine.Input;

/// <summary>The mouse cursor the scene asks the host to show.</summary>
public enum PointerCursor
{
    Default,

    /// <summary>Over anything that can be pressed.</summary>
    PointingHand,
}
