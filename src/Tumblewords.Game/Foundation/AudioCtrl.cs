using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// Plays the looping music and the effect sounds by number. Effects share one source, so a new
/// effect cuts off the one playing; the music has a source of its own.
/// </summary>
public sealed class AudioCtrl : Component
{
    /// <summary>Clip files by sound number; 0 is the music.</summary>
    public static readonly string[] ClipFiles =
    [
        "Audio/music.wav", "Audio/word_valid.wav", "Audio/word_invalid.wav", "Audio/game_start.wav",
        "Audio/game_win.wav", "Audio/word_search.wav", "Audio/word_hint.wav", "Audio/stage_rebuild.wav",
    ];

    private IAudioClip[] clips = [];
    private IAudioSource? source;
    private IAudioSource? bkgSource;

    public static AudioCtrl? Instance { get; private set; }

    public bool isSoundPlay { get; private set; }

    public void PlayBkg()
    {
        if (bkgSource == null)
        {
            return;
        }

        bkgSource.Stop();
        bkgSource.Clip = clips[0];
        bkgSource.Loop = true;
        bkgSource.Play();
    }

    public void StopPlayBkg()
    {
        if (bkgSource is { IsPlaying: true })
        {
            bkgSource.Stop();
        }
    }

    public void PlayEffectSound() => isSoundPlay = true;

    public void StopPlayEffectSound() => isSoundPlay = false;

    public void PlayAudio(int i)
    {
        if (!isSoundPlay || source == null || i < 0 || i >= clips.Length)
        {
            return;
        }

        source.Stop();
        source.Clip = clips[i];
        source.Loop = false;
        source.Play();
    }

    public void StopplayOne(int i)
    {
        if (source == null || i < 0 || i >= clips.Length)
        {
            return;
        }

        source.Clip = clips[i];
        source.Stop();
    }

    public void PlayLoop(int i)
    {
        if (source == null || i < 0 || i >= clips.Length)
        {
            return;
        }

        source.Clip = clips[i];
        source.Loop = true;
        source.Play();
    }

    /// <summary>Plays an effect through the one audio controller, when the scene has one.</summary>
    public static void Play(int sound) => Instance?.PlayAudio(sound);

    protected override void OnAttach() => Instance = this;

    protected override void Start()
    {
        var audio = PlatformServices.Audio;
        clips = [.. ClipFiles.Select(audio.LoadClip)];
        source = audio.CreateSource();
        bkgSource = audio.CreateSource();
        if (Storage.IsBkgAudioPlay() == 1)
        {
            PlayBkg();
        }

        isSoundPlay = Storage.IsEffectAudioPlay() == 1;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
