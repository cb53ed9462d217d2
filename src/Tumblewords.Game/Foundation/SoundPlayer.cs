using System.Collections.Immutable;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Foundation;

/// <summary>
/// Plays the looping music and the effect sounds by number. Effects share one source, so a new
/// effect cuts off the one playing; the music has a source of its own.
/// </summary>
public sealed class SoundPlayer : Component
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
    private IAudioSource? musicSource;

    public bool IsSoundOn { get; private set; }

    /// <summary>The music's loudness, 0 to 1 (the stored percentage once started).</summary>
    public float MusicVolume { get; private set; } = 1f;

    /// <summary>The effects' loudness, 0 to 1; the effects switch still decides whether they play at all.</summary>
    public float EffectsVolume { get; private set; } = 1f;

    /// <summary>Takes effect at once, on the music playing too.</summary>
    public void SetMusicVolume(float volume)
    {
        MusicVolume = Math.Clamp(volume, 0f, 1f);
        if (musicSource != null)
        {
            musicSource.Volume = MusicVolume;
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

    public void PlayMusic()
    {
        if (musicSource == null)
        {
            return;
        }

        musicSource.Stop();
        musicSource.Clip = clips[0];
        musicSource.Loop = true;
        musicSource.Play();
    }

    public void StopMusic()
    {
        if (musicSource is { IsPlaying: true })
        {
            musicSource.Stop();
        }
    }

    public void PlayEffectSound() => IsSoundOn = true;

    public void StopPlayEffectSound() => IsSoundOn = false;

    public void PlayAudio(int i)
    {
        if (!IsSoundOn || source == null || i < 0 || i >= clips.Length)
        {
            return;
        }

        source.Stop();
        source.Clip = clips[i];
        source.Loop = false;
        source.Play();
    }

    public void StopOne(int i)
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
    public static void Play(ServiceRegistry services, int sound) => services.TryGet<SoundPlayer>()?.PlayAudio(sound);

    /// <summary>The scene's one audio controller serves it from its services while it lives.</summary>
    protected override void OnAttach() => Services.Add(this);

    protected override void Start()
    {
        var audio = Services.Get<IAudio>();
        clips = [.. ClipFiles.Select(audio.LoadClip)];
        source = audio.CreateSource();
        musicSource = audio.CreateSource();
        SetMusicVolume(Storage.Settings.GetMusicVolume() / (float)SettingsStore.FULL_VOLUME);
        SetEffectsVolume(Storage.Settings.GetEffectsVolume() / (float)SettingsStore.FULL_VOLUME);
        if (Storage.Settings.IsMusicOn() == 1)
        {
            PlayMusic();
        }

        IsSoundOn = Storage.Settings.IsEffectAudioPlay() == 1;
    }

    protected override void OnDestroy() => Services.Remove(this);
}
