using System.Globalization;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

/// <summary>Prints every key of the store as key=value, sorted by key, or writes one key.</summary>
public static class PrefsCommand
{
    /// <summary>Whether the command line writes to the store (and so needs the data directory to itself).</summary>
    public static bool Writes(CommandLine line) => line.Positional.Count > 1;

    public static int Run(CommandLine line, TextWriter output, IKeyValueStore store)
    {
        var args = line.Positional;
        if (args.Count == 1)
        {
            foreach (var (key, value) in store.Entries())
            {
                output.WriteLine(key + "=" + Convert.ToString(value, CultureInfo.InvariantCulture));
            }

            return 0;
        }

        if (args.Count == 4 && args[1] == "set")
        {
            // A decimal integer is stored as an int, anything else as a string; a key the game reads
            // as a number takes only a number, so no text lands where the game would read 0.
            if (int.TryParse(args[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            {
                store.SetInt(args[2], n);
            }
            else if (Storage.Key.Numbers.Contains(args[2]))
            {
                throw new UsageException($"prefs set {args[2]} takes a whole number from -2147483648 to 2147483647, not \"{args[3]}\"");
            }
            else
            {
                store.SetString(args[2], args[3]);
            }

            return 0;
        }

        throw new UsageException("prefs takes no arguments, or: set KEY VALUE");
    }
}
