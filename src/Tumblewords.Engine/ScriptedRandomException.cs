namespace Tumblewords.Engine;

/// <summary>A scripted draw sequence that does not fit the draws the game makes.</summary>
public sealed class ScriptedRandomException(string message) : Exception(message);
