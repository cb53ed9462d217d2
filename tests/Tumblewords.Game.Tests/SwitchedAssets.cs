using Tumblewords.Engine.Hosting;

namespace Tumblewords.Game.Tests;

/// <summary>A test scene's assets, passed on to the package set last (a test's own small dictionary).</summary>
public sealed class SwitchedAssets(IAssets source) : IAssets
{
    public IAssets Source { get; set; } = source;

    public string AssetsRoot => Source.AssetsRoot;

    public string DataDirectory => Source.DataDirectory;

    public string ReadText(string path) => Source.ReadText(path);

    public byte[] ReadBytes(string relativePath) => Source.ReadBytes(relativePath);

    public bool Exists(string relativePath) => Source.Exists(relativePath);

    public string PathOf(string relativePath) => Source.PathOf(relativePath);
}
