namespace Tumblewords.Engine.Nodes;

/// <summary>A component that arranges its children once per frame, before drawing.</summary>
public interface ILayoutPass
{
    void Arrange();
}
