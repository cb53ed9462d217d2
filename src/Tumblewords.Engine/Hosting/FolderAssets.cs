namespace Tumblewords.Engine.Hosting;

/// <summary>
/// Assets in a folder beside the executable (copied there from the project at build), or in a macOS
/// application bundle's Contents/Resources, the executable being in Contents/MacOS.
/// </summary>
public sealed class FolderAssets(string assetsRoot, string dataDirectory) : IAssets
{
    private static readonly string[] TextExtensions = ["", ".json", ".txt"];

    public string AssetsRoot { get; } = assetsRoot;
    public string DataDirectory { get; } = dataDirectory;

    public static string DefaultRoot => RootFor(AppContext.BaseDirectory);

    /// <summary>The assets of an executable in <paramref name="baseDirectory"/>: beside it, else in the bundle's Resources.</summary>
    public static string RootFor(string baseDirectory)
    {
        var beside = Path.Combine(baseDirectory, "Assets");
        var bundled = Path.GetFullPath(Path.Combine(baseDirectory, "..", "Resources", "Assets"));
        return Directory.Exists(beside) || !Directory.Exists(bundled) ? beside : bundled;
    }

    public string ReadText(string path)
    {
        foreach (var ext in TextExtensions)
        {
            var full = PathOf(path + ext);
            if (File.Exists(full))
            {
                return File.ReadAllText(full);
            }
        }

        throw new FileNotFoundException($"asset not found: {path}", PathOf(path));
    }

    public byte[] ReadBytes(string relativePath) => File.ReadAllBytes(PathOf(relativePath));

    public bool Exists(string relativePath) => File.Exists(PathOf(relativePath));

    public string PathOf(string relativePath) => Path.Combine(AssetsRoot, relativePath.Replace('/', Path.DirectorySeparatorChar));
}
