/*
 * Hands out sources that share their owner's Played list, where a clip's asset path is added at
 * every successful start, repeats included, in calling order.
 */
namespace Tumblewords.Platform;

/// <summary>Audio without a device: records what was played, for the headless backend and tests.</summary>
public sealed class RecordingAudio : IAudio
{
    public List<string> Played { get; } = [];

    public IAudioClip LoadClip(string assetPath) => new Clip(assetPath);

    public IAudioSource CreateSource() => new Source(this);

    public void Update()
    {
    }

    private sealed record Clip(string Name) : IAudioClip;

    private sealed class Source(RecordingAudio owner) : IAudioSource
    {
        public IAudioClip? Clip { get; set; }
        public bool Loop { get; set; }
        public bool IsPlaying { get; private set; }

        public void Play()
        {
            // Without a clip nothing is recorded and the source counts as stopped. Otherwise it
            // stays playing until Stop, since Update ends nothing.
            IsPlaying = Clip != null;
            if (Clip != null)
            {
                owner.Played.Add(Clip.Name);
            }
        }

        public void Stop() => IsPlaying = false;
    }
}
