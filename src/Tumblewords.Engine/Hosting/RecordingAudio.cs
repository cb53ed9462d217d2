namespace Tumblewords.Engine.Hosting;

/// <summary>Audio without a device: records what was played, for the headless backend and tests.</summary>
public sealed class RecordingAudio : IAudio
{
    private readonly List<IAudioSource> sources = [];

    /// <summary>The clip names played, in order, on any source.</summary>
    public List<string> Played { get; } = [];

    /// <summary>The sources made, in order, with their clip and whether they are playing.</summary>
    public IReadOnlyList<IAudioSource> Sources => sources;

    public IAudioClip LoadClip(string assetPath) => new Clip(assetPath);

    public IAudioSource CreateSource()
    {
        var source = new Source(this);
        sources.Add(source);
        return source;
    }

    public void Update()
    {
    }

    private sealed record Clip(string Name) : IAudioClip;

    private sealed class Source(RecordingAudio owner) : IAudioSource
    {
        private IAudioClip? clip;

        public IAudioClip? Clip
        {
            get => clip;
            set
            {
                IsPlaying &= ReferenceEquals(value, clip);
                clip = value;
            }
        }

        private float volume = 1f;

        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }

        public float Volume
        {
            get => volume;
            set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        }

        public void Play()
        {
            IsPlaying = Clip != null;
            if (Clip != null)
            {
                owner.Played.Add(Clip.Name);
            }
        }

        public void Stop() => IsPlaying = false;
    }
}
