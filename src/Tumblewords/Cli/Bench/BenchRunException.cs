namespace Tumblewords.Cli;

/// <summary>A run a comparison starts failed; the program prints the message as one line and exits 1.</summary>
public sealed class BenchRunException(string message) : Exception(message);
