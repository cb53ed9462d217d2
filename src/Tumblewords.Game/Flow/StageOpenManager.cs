using Tumblewords.Engine;

namespace Tumblewords.Game.Flow;

/// <summary>The opening screen: greets a level with its theme while the board is made underneath, then removes itself.</summary>
public sealed class StageOpenManager : Component
{
    public Label? themeDesc;

    public void AnimOpen(float duration, string theme)
    {
        if (themeDesc == null)
        {
            Node.Destroy();
            return;
        }

        themeDesc.Text = theme;
        themeDesc.Node.LocalScale = new Vec2(0.7f, 0.7f);
        themeDesc.Node.TweenScale(1f, duration, Ease.OutElastic).OnComplete(Node.Destroy);
    }
}
