/*
 * Checks the sound player by what the recording backend saw: the clip on each source, whether it
 * plays or loops, and the order of clips in Played. Start writes the stored flags and only then
 * adds the component, since the player reads them as it starts and begins the music by itself.
 * That is why Played opens with the music track wherever music is on. Each test has its own world,
 * so no flag or clip carries over.
 */
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

/// <summary>The audio controller over the recording backend: its first source plays the effects, its second the music.</summary>
public sealed class SoundPlayerTests : IDisposable
{
    private const string MUSIC = "Audio/music.wav";
    private const string VALID = "Audio/word_valid.wav";
    private const string SEARCH = "Audio/word_search.wav";

    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The two sources are told apart only by their place in the backend's list, so the order in
    /// which the player creates them matters here.
    /// </summary>
    private IAudioSource Effects => world.Audio.Sources[0];
    private IAudioSource Music => world.Audio.Sources[1];

    /// <summary>
    /// A null leaves the flag unwritten, which tests the default: with neither stored, both music
    /// and effects play.
    /// </summary>
    private SoundPlayer Start(int? musicFlag = null, int? effectsFlag = null)
    {
        if (musicFlag != null)
        {
            Storage.Settings.SetMusicOn(musicFlag.Value);
        }

        if (effectsFlag != null)
        {
            Storage.Settings.SetIsEffectAudioPlay(effectsFlag.Value);
        }

        return world.Node("AudioCtrl").AddComponent<SoundPlayer>();
    }

    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, null, false, true)]
    [InlineData(null, 0, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 1, true, true)]
    public void TheStoredFlagsDecideAtStartWhetherMusicAndEffectsPlay(int? musicFlag, int? effectsFlag, bool music, bool effects)
    {
        var audio = Start(musicFlag, effectsFlag);
        Assert.Same(audio, world.Services.Get<SoundPlayer>());

        // Goes through the services rather than the instance, which relies on the registration
        // checked just above.
        SoundPlayer.Play(world.Services, GameNumbers.WORD_VALID);

        Assert.Equal(music, Music.IsPlaying);
        Assert.Equal(music, Music.Loop);
        Assert.Equal(effects, audio.IsSoundOn);
        Assert.Equal(effects, Effects.IsPlaying);
        // Music comes first because it starts with the component, before the effect is asked for.
        // With music off and effects on, the list is the valid-word clip alone.
        string[] expected = [.. music ? [MUSIC] : Array.Empty<string>(), .. effects ? [VALID] : Array.Empty<string>()];
        Assert.Equal(expected, world.Audio.Played);
    }

    [Fact]
    public void PlayBkgWhileTheMusicPlaysStartsTheTrackAgain()
    {
        var audio = Start();

        // The second entry in Played shows that a call during playback is not ignored.
        audio.PlayMusic();

        Assert.Equal([MUSIC, MUSIC], world.Audio.Played);
        Assert.True(Music.IsPlaying);
        Assert.True(Music.Loop);

        audio.StopMusic();
        Assert.False(Music.IsPlaying);
        audio.PlayMusic();
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void EffectsSwitchedOffAreSilentUntilSwitchedOnAndTheMusicPlaysOn()
    {
        var audio = Start();
        audio.PlayAudio(GameNumbers.WORD_VALID);

        audio.StopPlayEffectSound();
        audio.PlayAudio(GameNumbers.WORD_SEARCH);

        // The effect already playing runs to its end; the new one is not heard.
        Assert.Equal(VALID, Effects.Clip!.Name);
        Assert.True(Effects.IsPlaying);
        Assert.Equal([MUSIC, VALID], world.Audio.Played);
        Assert.True(Music.IsPlaying);

        audio.PlayEffectSound();
        audio.PlayAudio(GameNumbers.WORD_SEARCH);
        // SEARCH appears once: the request made while effects were off was dropped, not kept for
        // later.
        Assert.Equal([MUSIC, VALID, SEARCH], world.Audio.Played);
    }

    [Fact]
    public void ANewEffectCutsOffTheOnePlayingAndLeavesTheMusicAlone()
    {
        var audio = Start();

        audio.PlayAudio(GameNumbers.WORD_VALID);
        audio.PlayAudio(GameNumbers.WORD_SEARCH);

        Assert.Equal(SEARCH, Effects.Clip!.Name);
        Assert.True(Effects.IsPlaying);
        Assert.False(Effects.Loop);
        Assert.Equal(MUSIC, Music.Clip!.Name);
        Assert.True(Music.IsPlaying);
        // Both effects shared one source, which is why the second cut off the first.
        Assert.Equal(2, world.Audio.Sources.Count);
    }

    [Fact]
    public void ALoopedEffectIsStoppedByStopplayOneAndReplacedByTheNextEffect()
    {
        var audio = Start();

        audio.PlayLoop(GameNumbers.STAGE_REBUILD);
        Assert.True(Effects.IsPlaying);
        Assert.True(Effects.Loop);
        // The sound named here is not the one looping, yet the loop stops: the call acts on the
        // effects source whatever its clip.
        audio.StopOne(GameNumbers.WORD_HINT);
        Assert.False(Effects.IsPlaying);

        audio.PlayLoop(GameNumbers.STAGE_REBUILD);
        audio.PlayAudio(GameNumbers.WORD_VALID);
        Assert.Equal(VALID, Effects.Clip!.Name);
        // The source is reused after a loop, so playing a single effect must clear Loop or the
        // clip would repeat.
        Assert.False(Effects.Loop);
        Assert.True(Music.IsPlaying);
    }
}
