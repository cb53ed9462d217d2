namespace Tumblewords.Engine.Hosting;

/// <summary>The desktop systems the game ships for; each keeps saved data in its own place.</summary>
public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}
