using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>The gesture's keyboard parts are made after it and bound to it by the stage's layout.</summary>
public sealed class KeyboardPartsTests
{
    [Fact]
    public void TheStageBindsItsGestureToItsOwnCursorAndBackKey()
    {
        using var world = new TestWorld();
        var stage = LevelLayout.Template().Build(world.Scene);
        world.Scene.Root.Add(stage);

        var gesture = stage.Require<UserGesture>();
        Assert.True(gesture.IsStarted);
        Assert.Same(stage.GetComponentInChildren<TileCursor>(), gesture.Cursor);
        Assert.Same(gesture.Cursor.OwnBackKey, gesture.KeyBackAction);
    }
}
