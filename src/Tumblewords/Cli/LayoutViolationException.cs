namespace Tumblewords.Cli;

/// <summary>A laid-out board that breaks a property the play logic relies on; the message says which board and what.</summary>
public sealed class LayoutViolationException(string message) : Exception(message);
