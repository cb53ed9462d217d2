namespace Tumblewords.Cli;

/// <summary>A command line the program does not understand; it prints the usage and exits 2.</summary>
public sealed class UsageException(string message) : Exception(message);
