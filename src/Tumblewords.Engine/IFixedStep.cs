namespace Tumblewords.Engine;

/// <summary>A component that runs on every fixed step of the scheduler while its node is visible.</summary>
public interface IFixedStep
{
    void FixedStep();
}
