namespace Tumblewords.Engine.Hosting;

/// <summary>Read-only files shipped with the game, and the writable data directory.</summary>
public interface IAssets
{
    string AssetsRoot { get; }

    string DataDirectory { get; }

    /// <summary>Reads a text asset by its path without extension ("Datas/data-1"), or with one.</summary>
    string ReadText(string path);

    byte[] ReadBytes(string relativePath);

    bool Exists(string relativePath);

    /// <summary>The full path of an asset file.</summary>
    string PathOf(string relativePath);
}
