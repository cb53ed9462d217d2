using System.Collections.Immutable;
using Tumblewords.Engine;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// Plays the looping music and the effect sounds by number. Effects share one source, so a new
/// effect cuts off the one playing; the music has a source of its own.
/// </summary>
public sealed class AudioCtrl : Component
{
    private Storage Storage => Services.Get<Storage>();

    /// <summary>Clip files by sound number; 0 is the music.</summary>
    public static readonly ImmutableArray<string> ClipFiles =
    [
        "Audio/music.wav", "Audio/word_valid.wav", "Audio/word_invalid.wav", "Audio/game_start.wav",
        "Audio/game_win.wav", "Audio/word_search.wav", "Audio/word_hint.wav", "Audio/stage_rebuild.wav",
    ];

    private IAudioClip[] clips = [];
    private IAudioSource? source;
    private IAudioSource? bkgSource;

    public bool isSoundPlay { get; private set; }

    /// <summary>The music's loudness, 0 to 1 (the stored percentage once started).</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>The effects' loudness, 0 to 1; the effects switch still decides whether they play at all.</summary>
    public float EffectsVolume { get; private set; } = 1f;

    /// <summary>Takes effect at once, on the music playing too.</summary>
    public void SetMusicVolume(float volume)
    {
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        if (bkgSource != null)
        {
            bkgSource.Volume = MusicVolume;
        }
    }

    /// <summary>Takes effect at once, on an effect playing too.</summary>
    public void SetEffectsVolume(float volume)
    {
        EffectsVolume = Math.Clamp(volume, 0f, 1f);
        if (source != null)
        {
            source.Volume = EffectsVolume;
        }
    }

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

    /// <summary>Plays an effect through the scene's audio controller, when the scene has one.</summary>
    public static void Play(ServiceRegistry services, int sound) => services.TryGet<AudioCtrl>()?.PlayAudio(sound);

    /// <summary>The scene's one audio controller serves it from its services while it lives.</summary>
    protected override void OnAttach() => Services.Add(this);

    protected override void Start()
    {
        var audio = Services.Get<IAudio>();
        clips = [.. ClipFiles.Select(audio.LoadClip)];
        source = audio.CreateSource();
        bkgSource = audio.CreateSource();
        SetMusicVolume(Storage.GetMusicVolume() / (float)Storage.FULL_VOLUME);
        SetEffectsVolume(Storage.GetEffectsVolume() / (float)Storage.FULL_VOLUME);
        if (Storage.IsBkgAudioPlay() == 1)
        {
            PlayBkg();
        }

        isSoundPlay = Storage.IsEffectAudioPlay() == 1;
    }

    protected override void OnDestroy() => Services.Remove(this);
}
