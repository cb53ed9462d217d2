namespace Tumblewords.Engine.Input;

/// <summary>Told when the pointer goes down on its node or on a child that does not take it itself.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(Vec2 position);
}
