/*
 * Checks that the settings panel shows, stores and applies the music and effects switches, and
 * that its ways out close it. Each test builds a GameScene and calls Back on the start page, which
 * opens the panel. A switch is then checked in several places: its own state, its label, the
 * stored flag and the sounds played. One test starts a second host over the same world to show
 * that the flags outlive a run.
 */
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Screens;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// The music adds this path to the played list each time it starts, so counting the entries
    /// counts the starts.
    /// </summary>
    private const string MUSIC = "Audio/music.wav";

    /// <summary>
    /// The row of nulls stores nothing and expects both switches on, which fixes the defaults. The
    /// mixed rows show that each switch reads its own flag.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, false, false)]
    public void ThePanelOpensWithTheStoredSwitches(int? music, int? effects, bool musicOn, bool effectsOn)
    {
        using var game = new GameScene(store =>
        {
            // Null leaves the key out of the store altogether, which is a different case from
            // storing 0.
            if (music != null)
            {
                store.SetInt(Storage.Key.PLAY_BKG_AUDIO, music.Value);
            }

            if (effects != null)
            {
                store.SetInt(Storage.Key.PLAY_EFFECT_AUDIO, effects.Value);
            }
        });

        game.Back();

        var s = game.Settings;
        Assert.True(s.Node.ActiveInHierarchy);
        Assert.Equal(musicOn, s.MusicSwitch.IsOn);
        Assert.Equal(musicOn ? "On" : "Off", s.MusicLabel.Text);
        Assert.Equal(effectsOn, s.SoundSwitch.IsOn);
        Assert.Equal(effectsOn ? "On" : "Off", s.SoundLabel.Text);
        // The music starts once with the game or, if stored as off, not at all; opening the panel
        // must not start it again.
        Assert.Equal(musicOn ? 1 : 0, game.World.Audio.Played.Count(p => p == MUSIC));
    }

    [Fact]
    public void TheMusicSwitchStoresItsFlagAndStopsOrRestartsTheMusic()
    {
        using var game = new GameScene();
        game.Back();
        var s = game.Settings;

        game.Tap(s.MusicSwitch.Node);
        Assert.Equal(0, game.World.Storage.Settings.IsMusicOn());
        Assert.Equal("Off", s.MusicLabel.Text);
        Assert.False(s.MusicSwitch.IsOn);

        game.Tap(s.MusicSwitch.Node);
        Assert.Equal(1, game.World.Storage.Settings.IsMusicOn());
        Assert.Equal("On", s.MusicLabel.Text);
        // One start came with the game and one with the second tap; switching off adds none.
        Assert.Equal(2, game.World.Audio.Played.Count(p => p == MUSIC));
    }

    [Fact]
    public void EffectsSwitchedOffSilenceEveryLaterEffectAndComeBackWhenSwitchedOn()
    {
        using var game = new GameScene();
        game.Back();
        var s = game.Settings;
        var played = game.World.Audio.Played;

        game.Tap(s.SoundSwitch.Node);
        // Calls the player directly, so the check covers effects asked for anywhere, not just
        // those of the panel.
        SoundPlayer.Play(game.World.Services, GameNumbers.WORD_VALID);
        Assert.Equal(0, game.World.Storage.Settings.IsEffectAudioPlay());
        Assert.Equal("Off", s.SoundLabel.Text);
        Assert.DoesNotContain("Audio/word_valid.wav", played);

        game.Tap(s.SoundSwitch.Node);
        SoundPlayer.Play(game.World.Services, GameNumbers.WORD_VALID);
        Assert.Equal(1, game.World.Storage.Settings.IsEffectAudioPlay());
        Assert.Contains("Audio/word_valid.wav", played);
    }

    [Fact]
    public void TheSwitchesSurviveARestart()
    {
        using var game = new GameScene();
        game.Back();
        game.Tap(game.Settings.MusicSwitch.Node);
        game.Tap(game.Settings.SoundSwitch.Node);

        // A new run over the same store.
        game.World.Audio.Played.Clear();
        var host = game.World.NewHost();
        var built = SceneLayout.Build(host.Scene, TestWorld.NoAds);
        host.Step();
        // This host has no GameScene around it, so the back button is tapped by its position to
        // open the panel.
        host.Tap(built.Menu.BackButton.Node.WorldRect.Center);

        Assert.DoesNotContain(MUSIC, game.World.Audio.Played);
        // The player itself must have read the flag, not just the switch that displays it.
        Assert.False(host.Scene.Services.Get<SoundPlayer>().IsSoundOn);
        Assert.False(built.Settings.MusicSwitch.IsOn);
        Assert.Equal("Off", built.Settings.MusicLabel.Text);
        Assert.False(built.Settings.SoundSwitch.IsOn);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("back2")]
    [InlineData("key")]
    public void BothBackButtonsAndTheBackKeyCloseThePanel(string how)
    {
        using var game = new GameScene();
        game.Back();
        switch (how)
        {
            case "back":
                game.Tap(game.Settings.Back);
                break;
            case "back2":
                game.Tap(game.Settings.SecondBack);
                break;
            default:
                game.PressBackKey();
                break;
        }

        Assert.False(game.Settings.Node.ActiveInHierarchy);
        // On the start page, the key that closes the panel must not leave the page under it as
        // well.
        Assert.True(game.Starter.Node.ActiveInHierarchy);
    }
}
