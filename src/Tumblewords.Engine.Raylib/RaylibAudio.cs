using Raylib_cs;
using Tumblewords.Engine.Hosting;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>Audio through raylib. Without an audio device it stays silent and never fails.</summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly IAssets assets;
    private readonly ILog log;
    private readonly List<Source> sources = [];
    private readonly List<Clip> clips = [];

    /// <summary>
    /// Opening the device (and loading the clips) runs on a worker thread, since the first frame
    /// needs no sound; a clip asked to play before it is loaded stays silent that once.
    /// </summary>
    public RaylibAudio(IAssets assets, ILog log)
    {
        this.assets = assets;
        this.log = log;
        opening = Task.Run(Open);
    }

    private readonly Task<bool> opening;

    public bool Available => opening.Result;

    private bool Open()
    {
        try
        {
            NativeLogs.Quiet();
            Raylib.InitAudioDevice();
            var ready = Raylib.IsAudioDeviceReady();
            if (!ready)
            {
                log.Write("audio: no playback device, the game stays silent");
            }

            return ready;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    public IAudioClip LoadClip(string assetPath)
    {
        var path = assets.PathOf(assetPath);
        var clip = new Clip(assetPath, opening.ContinueWith(open => Load(open.Result, path), TaskScheduler.Default));
        clips.Add(clip);
        return clip;
    }

    private static Sound? Load(bool available, string path)
    {
        if (available && File.Exists(path))
        {
            var loaded = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(loaded))
            {
                return loaded;
            }
        }

        return null;
    }

    public IAudioSource CreateSource()
    {
        var source = new Source();
        sources.Add(source);
        return source;
    }

    public void Update()
    {
        foreach (var s in sources)
        {
            s.KeepLooping();
        }
    }

    public void Dispose()
    {
        if (!Available)
        {
            return;
        }

        foreach (var c in clips)
        {
            if (c.Loading.Result is { } sound)
            {
                Raylib.UnloadSound(sound);
            }
        }

        Raylib.CloseAudioDevice();
    }

    private sealed record Clip(string Name, Task<Sound?> Loading) : IAudioClip
    {
        /// <summary>The sound once loaded; null while it loads or when there is none.</summary>
        public Sound? Sound => Loading.IsCompletedSuccessfully ? Loading.Result : null;
    }

    private sealed class Source : IAudioSource
    {
        private bool playing;
        private IAudioClip? clip;
        private float volume = 1f;

        /// <summary>A source plays one clip at a time: putting another clip on it silences the one playing.</summary>
        public IAudioClip? Clip
        {
            get => clip;
            set
            {
                if (!ReferenceEquals(value, clip))
                {
                    if (Current is { } s)
                    {
                        Raylib.StopSound(s);
                    }

                    playing = false;
                }

                clip = value;
            }
        }

        public bool Loop { get; set; }

        /// <summary>Raylib keeps a volume per sound, so it is put on the clip playing now and on each clip as it starts.</summary>
        public float Volume
        {
            get => volume;
            set
            {
                volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
                if (Current is { } s)
                {
                    Raylib.SetSoundVolume(s, volume);
                }
            }
        }

        public bool IsPlaying => playing && (Loop || (Current is { } s && Raylib.IsSoundPlaying(s)));

        private Sound? Current => (Clip as Clip)?.Sound;

        public void Play()
        {
            if (Current is { } s)
            {
                Raylib.StopSound(s);
                Raylib.SetSoundVolume(s, volume);
                Raylib.PlaySound(s);
            }

            playing = true;
        }

        public void Stop()
        {
            if (Current is { } s)
            {
                Raylib.StopSound(s);
            }

            playing = false;
        }

        internal void KeepLooping()
        {
            if (playing && Loop && Current is { } s && !Raylib.IsSoundPlaying(s))
            {
                Raylib.PlaySound(s);
            }
        }
    }
}
