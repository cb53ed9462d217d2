using Tumblewords.Engine.Input;
using Tumblewords.Game.Play;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The keys in a level of the whole game: Esc takes a selection held by keys before the screens do.</summary>
public sealed class KeyboardLevelTests
{
    [Fact]
    public void EscDropsASelectionHeldByKeysAndOnlyThenDoesWhatItDid()
    {
        using var game = new GameScene();
        game.Host.Keys(Key.Enter);
        var stage = game.StageObject!;
        var ctrl = stage.Require<Tumblewords.Game.Flow.LevelController>();
        Assert.True(game.Host.RunUntil(() => ctrl.IsRevealed, 10));
        var gesture = stage.Require<UserGesture>();
        game.Host.Keys(Key.Space, Key.Right);
        Assert.True(gesture.IsSelectingByKey);
        var played = game.World.Audio.Played.Count;

        game.PressBackKey();

        Assert.False(gesture.IsSelectingByKey);
        Assert.Empty(ctrl.Play.Selection);
        Assert.True(stage.ActiveInHierarchy);
        Assert.False(game.Starter.StartButton.Node.ActiveInHierarchy);
        game.Host.Step(5);
        Assert.Equal(played, game.World.Audio.Played.Count);

        // With nothing held, Esc is the back button again: the level goes and the start page shows.
        game.PressBackKey();
        game.Host.Step(5);
        Assert.True(game.Starter.StartButton.Node.ActiveInHierarchy);
    }
}
