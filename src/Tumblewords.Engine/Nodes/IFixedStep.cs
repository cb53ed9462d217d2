namespace Tumblewords.Engine.Nodes;

/// <summary>A component that runs on every fixed step of the scheduler while its node is visible.</summary>
public interface IFixedStep
{
    void FixedStep();
}
