namespace Tumblewords.Engine.Storage;

/// <summary>
/// The saved data cannot be written any more while the game runs (a full disk, a store another
/// program holds). The message is the one line the player sees; the program exits 1.
/// </summary>
public sealed class SavedDataException(string message, Exception inner) : Exception(message, inner);
