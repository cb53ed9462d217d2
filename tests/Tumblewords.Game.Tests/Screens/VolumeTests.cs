/*
 * Tests the two volume sliders together with the audio sources they steer and the store they write
 * to. The constructor builds one scene over a CrashingStore that wraps a plain memory store, so a
 * test can count durable writes through the wrapper and read what was really stored underneath.
 * Moves come in as pointer, key or direct steps; the sources show what is heard, the labels what
 * is shown. The last test needs stored values before the scene exists and so builds its own world.
 */
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Tests.Flow;

namespace Tumblewords.Game.Tests.Screens;

/// <summary>The volume sliders of the settings: heard as they move, stored once a move is done, under the switches' say.</summary>
public sealed class VolumeTests : IDisposable
{
    private const string VALID = "Audio/word_valid.wav";

    private readonly MemoryKeyValueStore memory = new();
    private readonly CrashingStore writes;
    private readonly TestWorld world;
    private readonly SceneLayout.Built built;

    public VolumeTests()
    {
        // The order matters: the world takes the wrapped store, and the scene takes its services
        // from the world. The step then lets the scene start.
        writes = new CrashingStore(memory);
        world = new TestWorld(store: writes);
        built = world.BuildScene();
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    private SettingsPanel Settings => built.Settings;
    private HeadlessHost Host => world.Host;
    /// <summary>
    /// Told apart by position alone: the first source plays effects and the second music.
    /// </summary>
    private IAudioSource Effects => world.Audio.Sources[0];
    private IAudioSource Music => world.Audio.Sources[1];

    private void OpenSettings() => Host.Tap(built.Menu!.BackButton.Node.WorldRect.Center);

    /// <summary>Where along a slider's bar a volume is, in screen points.</summary>
    private static Vec2 At(SliderInput slider, float volume)
    {
        // KnobX gives the horizontal place for a volume, so the tests don't repeat the slider's
        // geometry; the bar's centre gives the height.
        var bar = slider.Bar!.Node.WorldRect;
        return new Vec2(Slider.KnobX(bar, volume), bar.Center.Y);
    }

    [Fact]
    public void ADraggedMusicSliderIsHeardAsItMovesAndStoredOnceWhenReleased()
    {
        OpenSettings();
        var slider = Settings.MusicVolume;
        // Taken after the settings are open, so that earlier writes don't count.
        var before = writes.DurableWrites;

        Host.PointerDown(At(slider, 0.8f));
        Host.Step();
        Host.PointerMove(At(slider, 0.35f));
        Host.Step();

        Assert.Equal(0.35f, Music.Volume, 2);
        Assert.Equal("35%", Settings.MusicVolumeLabel.Text);
        // The pointer is still down: the sound has followed to 0.35, yet nothing may have reached
        // the store.
        Assert.Equal(before, writes.DurableWrites);
        Assert.False(memory.HasKey(Storage.Key.MUSIC_VOLUME));

        // Moved and released with no step between, so the value stored must be that of the last
        // position, 25, and not the 35 last heard.
        Host.PointerMove(At(slider, 0.25f));
        Host.PointerUp();
        Host.Step(2);

        Assert.Equal(before + 1, writes.DurableWrites);
        Assert.Equal(25, memory.GetInt(Storage.Key.MUSIC_VOLUME, -1));
        Assert.Equal(0.25f, Music.Volume, 2);
        Assert.True(Music.IsPlaying);
        // The effects source keeps its full volume, so the two sliders don't share a value.
        Assert.Equal(1f, Effects.Volume);
    }

    [Fact]
    public void TheFocusedEffectsSliderStepsByTheArrowsEachStepStoredAndSampledAtItsVolume()
    {
        OpenSettings();
        var slider = Settings.EffectsVolume;
        var button = slider.Node.Require<Button>();
        // Tabs until the slider has focus, at most 20 times; if it is never reached, the next
        // assertion fails.
        for (var i = 0; i < 20 && world.Scene.Focus.Focused != button; i++)
        {
            Host.Keys(Key.Tab);
        }

        Assert.Same(button, world.Scene.Focus.Focused);
        var before = writes.DurableWrites;

        // Already at full volume: Right changes nothing, stores nothing, plays nothing.
        Host.Keys(Key.Right, Key.Left, Key.Left);

        // Three keys but two writes: Right at 100 is no change, then 100 to 90 and 90 to 80.
        // Volumes are stored as whole percents.
        Assert.Equal(before + 2, writes.DurableWrites);
        Assert.Equal(80, memory.GetInt(Storage.Key.EFFECTS_VOLUME, -1));
        Assert.Equal(0.8f, Effects.Volume, 3);
        Assert.Equal("80%", Settings.EffectsVolumeLabel.Text);
        Assert.Equal(2, world.Audio.Played.Count(p => p == VALID));
        Assert.Equal(1f, Music.Volume);
    }

    [Fact]
    public void TheSwitchesStillMuteWhateverTheVolumes()
    {
        OpenSettings();
        Host.Tap(Settings.MusicSwitch.Node.WorldRect.Center);
        Host.Tap(Settings.SoundSwitch.Node.WorldRect.Center);
        // Counted after both switches are tapped, so a sound made by the taps themselves is left
        // out.
        var played = world.Audio.Played.Count;

        // Two steps down from 100 give 80. The new volume is stored although the switch keeps the
        // music silent.
        Settings.MusicVolume.StepBy(-2);
        Settings.EffectsVolume.StepBy(-2);
        SoundPlayer.Play(world.Services, GameNumbers.WORD_VALID);

        Assert.False(Music.IsPlaying);
        Assert.Equal(played, world.Audio.Played.Count);
        Assert.Equal(80, memory.GetInt(Storage.Key.MUSIC_VOLUME, -1));
        Assert.Equal(80, memory.GetInt(Storage.Key.EFFECTS_VOLUME, -1));

        // Switched on again, each plays at its new volume.
        Host.Tap(Settings.MusicSwitch.Node.WorldRect.Center);
        Host.Tap(Settings.SoundSwitch.Node.WorldRect.Center);
        SoundPlayer.Play(world.Services, GameNumbers.WORD_VALID);
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.8f, Music.Volume, 3);
        Assert.Equal(VALID, world.Audio.Played[^1]);
        Assert.Equal(0.8f, Effects.Volume, 3);
    }

    /// <summary>
    /// Without a stored value both volumes are full. Values out of range are held to 0 to 100, so
    /// 250 plays as 1 and -3 as 0.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1f, 1f, "100%", "100%")]
    [InlineData(40, 5, 0.4f, 0.05f, "40%", "5%")]
    [InlineData(250, -3, 1f, 0f, "100%", "0%")] // edited by hand past either end
    public void TheStoredVolumesAreAppliedWhenTheGameStartsAndShownOnThePanel(
        int? music, int? effects, float musicVolume, float effectsVolume, string musicText, string effectsText)
    {
        using var run = new TestWorld();
        // Null leaves the key out of the store altogether, which differs from storing a zero.
        if (music != null)
        {
            run.Store.SetInt(Storage.Key.MUSIC_VOLUME, music.Value);
        }

        if (effects != null)
        {
            run.Store.SetInt(Storage.Key.EFFECTS_VOLUME, effects.Value);
        }

        var again = run.BuildScene();
        run.Host.Step();
        run.Host.Tap(again.Menu!.BackButton.Node.WorldRect.Center);

        Assert.Equal(effectsVolume, run.Audio.Sources[0].Volume, 3);
        Assert.Equal(musicVolume, run.Audio.Sources[1].Volume, 3);
        Assert.Equal(musicText, again.Settings!.MusicVolumeLabel.Text);
        Assert.Equal(effectsText, again.Settings.EffectsVolumeLabel.Text);
        Assert.Equal(musicVolume, again.Settings.MusicVolume.Value, 3);
    }
}
