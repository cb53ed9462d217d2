namespace Tumblewords.Engine.Drawing;

/// <summary>A component that draws its node; drawn parents first, then children in sibling order.</summary>
public interface IDrawable
{
    void Draw(IRenderer renderer);
}
