namespace Tumblewords.Engine.Input;

/// <summary>A pointer-down handler that is pressable as a button is: the pointer shows it as such when over it.</summary>
public interface IHoverable
{
}
