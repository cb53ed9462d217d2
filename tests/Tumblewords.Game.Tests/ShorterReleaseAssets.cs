using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests;

/// <summary>The shipped assets as a release with only the first <paramref name="chapters"/> chapter files would have them.</summary>
public sealed class ShorterReleaseAssets(IAssets source, int chapters) : IAssets
{
    public string AssetsRoot => source.AssetsRoot;

    public string DataDirectory => source.DataDirectory;

    public string ReadText(string path) => source.ReadText(path);

    public byte[] ReadBytes(string relativePath) => source.ReadBytes(relativePath);

    public bool Exists(string relativePath) => relativePath != ChapterLoader.AssetPath(chapters + 1) + ".json" && source.Exists(relativePath);

    public string PathOf(string relativePath) => source.PathOf(relativePath);
}
