/*
 * Turns the command line into an output folder and a help flag, starting from defaults and
 * throwing ArgumentException on the first argument Parse can't accept, which Main reports with
 * Usage.
 */
namespace SoundMaker;

/// <summary>What the command line asked for.</summary>
public sealed record ToolOptions(string OutputDirectory, bool ShowHelp)
{
    public const string DefaultOutputDirectory = "src/Tumblewords.Game/Assets/Audio";

    public const string Usage = "usage: dotnet run --project tools/SoundMaker [-- --out DIR]\n"
        + $"Writes the game's WAV clips into DIR (default {DefaultOutputDirectory}).";

    /// <exception cref="ArgumentException">An unknown option, or --out without a folder.</exception>
    public static ToolOptions Parse(IReadOnlyList<string> args)
    {
        string output = DefaultOutputDirectory;
        bool help = false;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--out" or "-o":
                    // A value with a leading dash counts as a missing folder, so "--out -h"
                    // throws.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith('-'))
                    {
                        throw new ArgumentException($"{args[i]} needs a folder after it.");
                    }
                    // Steps past the folder so the loop doesn't read it as an option; a repeated
                    // --out replaces the earlier one.
                    output = args[++i];
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                default:
                    throw new ArgumentException($"Unknown argument '{args[i]}'.");
            }
        }
        return new ToolOptions(output, help);
    }
}
