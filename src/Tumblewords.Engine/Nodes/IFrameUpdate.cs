namespace Tumblewords.Engine.Nodes;

/// <summary>A component that runs once per drawn frame while its node is visible.</summary>
public interface IFrameUpdate
{
    void FrameUpdate();
}
