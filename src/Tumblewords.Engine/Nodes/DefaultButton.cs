namespace Tumblewords.Engine.Nodes;

/// <summary>Marks the button that Enter presses when nothing has the keyboard's focus, while it can be pressed.</summary>
public sealed class DefaultButton : Component
{
}
