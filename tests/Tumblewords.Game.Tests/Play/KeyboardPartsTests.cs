using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Play;

/// <summary>The gesture's keyboard parts are made after it and bound to it; one left unbound shows as the gesture starts.</summary>
public sealed class KeyboardPartsTests
{
    [Fact]
    public void TheStageBindsItsGestureAndOneLeftUnboundFailsAsItStartsNamingTheMissingPart()
    {
        using var world = new TestWorld();
        var stage = LevelLayout.Template().Build(world.Scene);
        world.Scene.Root.Add(stage);
        var bound = stage.Require<UserGesture>();
        Assert.True(bound.IsStarted);
        Assert.Same(stage.GetComponentInChildren<TileCursor>(), bound.Cursor);
        Assert.Same(bound.Cursor.OwnBackKey, bound.KeyBackAction);

        var error = Assert.Throws<InvalidOperationException>(() =>
            world.Node("unbound").AddComponent(new UserGesture { BoardPlay = bound.BoardPlay, Tools = bound.Tools }));
        Assert.Equal("UserGesture on \"unbound\" was not given its cursor", error.Message);
    }
}
