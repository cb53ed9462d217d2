namespace Tumblewords.Engine.Hosting;

/// <summary>The audio layer: clips loaded from assets, played through sources.</summary>
public interface IAudio
{
    /// <summary>Loads a clip; a clip that cannot be loaded plays as silence.</summary>
    IAudioClip LoadClip(string assetPath);

    IAudioSource CreateSource();

    /// <summary>Keeps streams and loops going; called once per frame.</summary>
    void Update();
}

public interface IAudioClip
{
    string Name { get; }
}

public interface IAudioSource
{
    /// <summary>The clip the source plays; putting another clip on it stops the one playing.</summary>
    IAudioClip? Clip { get; set; }

    bool Loop { get; set; }

    /// <summary>How loud the source plays, from 0 (silent) to 1 (the clip as recorded); it holds for every clip put on it.</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    void Play();

    void Stop();
}
