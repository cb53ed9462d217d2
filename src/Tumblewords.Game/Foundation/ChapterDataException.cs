namespace Tumblewords.Game.Foundation;

/// <summary>A chapter file that is missing or does not hold valid levels; the message names the file and the fault.</summary>
public sealed class ChapterDataException(string message) : Exception(message);
