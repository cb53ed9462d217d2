/*
 * Follows the text size choice from the settings panel to the scene's smallest text and into the
 * store. One test switches it, builds a second host over the same store to play a restart, and
 * switches it back there. The other checks how stored numbers are read.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The text size of the settings panel: stored, shown and in effect at once, and again on the next run.</summary>
public sealed class TextSizeTests
{
    [Fact]
    public void TheTextButtonSwitchesBetweenStandardAndLargeAtOnceAndTheChoiceSurvivesARestart()
    {
        using var game = new GameScene();
        game.Back();
        var setting = game.Settings.Node.Require<TextSizeSetting>();
        Assert.Equal(TextSizeSetting.STANDARD, setting.ChoiceLabel.Text);
        // Zero is the standard setting; large text raises it to LARGE_SMALLEST.
        Assert.Equal(0, game.Host.Scene.SmallestText);

        game.Tap(setting.Choice);
        Assert.True(game.World.Storage.Settings.IsLargeText());
        Assert.Equal(TextSizeSetting.LARGE, setting.ChoiceLabel.Text);
        Assert.Equal(TextSizeSetting.LARGE_SMALLEST, game.Host.Scene.SmallestText);

        // A new run over the same store opens with large text, and the panel says so.
        var host = game.World.NewHost();
        // The GameScene helpers belong to the first run, so the second scene is built and tapped
        // by hand, at world positions.
        var built = SceneLayout.Build(host.Scene, TestWorld.NoAds);
        // One step lets the new scene start up before its state is read and the first tap is
        // aimed.
        host.Step();
        Assert.Equal(TextSizeSetting.LARGE_SMALLEST, host.Scene.SmallestText);
        host.Tap(built.Menu.BackButton.Node.WorldRect.Center);
        var again = built.Settings.Node.Require<TextSizeSetting>();
        Assert.Equal(TextSizeSetting.LARGE, again.ChoiceLabel.Text);

        host.Tap(again.Choice.Node.WorldRect.Center);
        Assert.Equal(0, host.Scene.SmallestText);
        Assert.Equal(TextSizeSetting.STANDARD, again.ChoiceLabel.Text);
        Assert.False(game.World.Storage.Settings.IsLargeText());
    }

    /// <summary>
    /// Only exactly 1 counts as large; other numbers, such as 2 or -1, fall back to standard and
    /// are not treated as "not zero".
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void OnlyAStoredOneMeansLargeText(int stored, bool large)
    {
        using var game = new GameScene(store => store.SetInt(Storage.Key.TEXT_SIZE, stored));
        Assert.Equal(large ? TextSizeSetting.LARGE_SMALLEST : 0, game.Host.Scene.SmallestText);
    }
}
