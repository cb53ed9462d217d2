namespace SoundMaker.Tests;

/// <summary>Renders every clip once per test run; rendering the music takes a moment.</summary>
public sealed class RenderedClips
{
    public RenderedClips()
    {
        Samples = SoundCatalog.All.ToDictionary(clip => clip.FileName, clip => clip.Render());
    }

    public IReadOnlyDictionary<string, float[]> Samples { get; }
}
