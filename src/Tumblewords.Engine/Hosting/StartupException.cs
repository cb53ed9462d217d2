namespace Tumblewords.Engine.Hosting;

/// <summary>
/// A run that cannot start: an unusable data directory or file in it, a second game on the same
/// directory, no display. The message is the one line the player sees; the program exits 1.
/// </summary>
public sealed class StartupException(string message) : Exception(message);
