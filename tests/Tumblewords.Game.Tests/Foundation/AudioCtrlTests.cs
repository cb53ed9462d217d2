using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Foundation;

/// <summary>The audio controller over the recording backend: its first source plays the effects, its second the music.</summary>
public sealed class AudioCtrlTests : IDisposable
{
    private const string MUSIC = "Audio/music.wav";
    private const string VALID = "Audio/word_valid.wav";
    private const string SEARCH = "Audio/word_search.wav";

    private readonly TestWorld world = new();

    private Storage Storage => world.Storage;

    public void Dispose() => world.Dispose();

    private IAudioSource Effects => world.Audio.Sources[0];
    private IAudioSource Music => world.Audio.Sources[1];

    private AudioCtrl Start(int? musicFlag = null, int? effectsFlag = null)
    {
        if (musicFlag != null)
        {
            Storage.SetIsBkgAudioPlay(musicFlag.Value);
        }

        if (effectsFlag != null)
        {
            Storage.SetIsEffectAudioPlay(effectsFlag.Value);
        }

        return world.Node("AudioCtrl").AddComponent<AudioCtrl>();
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
        Assert.Same(audio, world.Services.Get<AudioCtrl>());

        AudioCtrl.Play(world.Services, Config.WORD_VALID);

        Assert.Equal(music, Music.IsPlaying);
        Assert.Equal(music, Music.Loop);
        Assert.Equal(effects, audio.isSoundPlay);
        Assert.Equal(effects, Effects.IsPlaying);
        string[] expected = [.. music ? [MUSIC] : Array.Empty<string>(), .. effects ? [VALID] : Array.Empty<string>()];
        Assert.Equal(expected, world.Audio.Played);
    }

    [Fact]
    public void PlayBkgWhileTheMusicPlaysStartsTheTrackAgain()
    {
        var audio = Start();

        audio.PlayBkg();

        Assert.Equal([MUSIC, MUSIC], world.Audio.Played);
        Assert.True(Music.IsPlaying);
        Assert.True(Music.Loop);

        audio.StopPlayBkg();
        Assert.False(Music.IsPlaying);
        audio.PlayBkg();
        Assert.True(Music.IsPlaying);
    }

    [Fact]
    public void EffectsSwitchedOffAreSilentUntilSwitchedOnAndTheMusicPlaysOn()
    {
        var audio = Start();
        audio.PlayAudio(Config.WORD_VALID);

        audio.StopPlayEffectSound();
        audio.PlayAudio(Config.WORD_SEARCH);

        // The effect already playing runs to its end; the new one is not heard.
        Assert.Equal(VALID, Effects.Clip!.Name);
        Assert.True(Effects.IsPlaying);
        Assert.Equal([MUSIC, VALID], world.Audio.Played);
        Assert.True(Music.IsPlaying);

        audio.PlayEffectSound();
        audio.PlayAudio(Config.WORD_SEARCH);
        Assert.Equal([MUSIC, VALID, SEARCH], world.Audio.Played);
    }

    [Fact]
    public void ANewEffectCutsOffTheOnePlayingAndLeavesTheMusicAlone()
    {
        var audio = Start();

        audio.PlayAudio(Config.WORD_VALID);
        audio.PlayAudio(Config.WORD_SEARCH);

        Assert.Equal(SEARCH, Effects.Clip!.Name);
        Assert.True(Effects.IsPlaying);
        Assert.False(Effects.Loop);
        Assert.Equal(MUSIC, Music.Clip!.Name);
        Assert.True(Music.IsPlaying);
        Assert.Equal(2, world.Audio.Sources.Count);
    }

    [Fact]
    public void ALoopedEffectIsStoppedByStopplayOneAndReplacedByTheNextEffect()
    {
        var audio = Start();

        audio.PlayLoop(Config.STAGE_REBUILD);
        Assert.True(Effects.IsPlaying);
        Assert.True(Effects.Loop);
        audio.StopplayOne(Config.WORD_HINT);
        Assert.False(Effects.IsPlaying);

        audio.PlayLoop(Config.STAGE_REBUILD);
        audio.PlayAudio(Config.WORD_VALID);
        Assert.Equal(VALID, Effects.Clip!.Name);
        Assert.False(Effects.Loop);
        Assert.True(Music.IsPlaying);
    }
}
