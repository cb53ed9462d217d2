using Raylib_cs;

namespace Tumblewords.Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>Audio through raylib. Without an audio device it stays silent and never fails.</summary>
public sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly IAssets assets;
    private readonly List<Source> sources = [];
    private readonly List<Clip> clips = [];

    public RaylibAudio(IAssets assets, ILog log)
    {
        this.assets = assets;
        try
        {
            NativeLogs.Quiet();
            Raylib.InitAudioDevice();
            Available = Raylib.IsAudioDeviceReady();
            if (!Available)
            {
                log.Write("audio: no playback device, the game stays silent");
            }
        }
        catch (DllNotFoundException)
        {
            Available = false;
        }
    }

    public bool Available { get; }

    public IAudioClip LoadClip(string assetPath)
    {
        var path = assets.PathOf(assetPath);
        Sound? sound = null;
        if (Available && File.Exists(path))
        {
            var loaded = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(loaded))
            {
                sound = loaded;
            }
        }

        var clip = new Clip(assetPath, sound);
        clips.Add(clip);
        return clip;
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
            if (c.Sound is { } sound)
            {
                Raylib.UnloadSound(sound);
            }
        }

        Raylib.CloseAudioDevice();
    }

    private sealed record Clip(string Name, Sound? Sound) : IAudioClip;

    private sealed class Source : IAudioSource
    {
        private bool playing;
        private IAudioClip? clip;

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

        public bool IsPlaying => playing && (Loop || (Current is { } s && Raylib.IsSoundPlaying(s)));

        private Sound? Current => (Clip as Clip)?.Sound;

        public void Play()
        {
            if (Current is { } s)
            {
                Raylib.StopSound(s);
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
