namespace Tumblewords.Engine.Input;

/// <summary>A component whose node's rectangle catches the pointer.</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}
