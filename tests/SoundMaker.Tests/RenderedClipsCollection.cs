namespace SoundMaker.Tests;

/// <summary>Lets every test class that examines the clips share one rendering of them.</summary>
[CollectionDefinition(Name)]
public sealed class RenderedClipsCollection : ICollectionFixture<RenderedClips>
{
    public const string Name = "Rendered clips";
}
