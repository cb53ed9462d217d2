using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli;

/// <summary>The parsed command line: a mode word with its arguments, and the options every mode takes.</summary>
public sealed class CommandLine
{
    public const string HELP = "--help";

    public const string USAGE = """
        usage: tumblewords [options]                       play in a window
               tumblewords --headless --run-for SECONDS     run the scene without a window
               tumblewords --screenshot FILE --run-for SECONDS
               tumblewords dict WORD                        print a word's explanation from the dictionary
               tumblewords prefs [set KEY VALUE]            print or write the key-value store
               tumblewords board --level C-L [--seed N] [--screenshot FILE]
               tumblewords board --words W1,W2,... [--draws V1,V2,...] [--find WORD ...]
                                                            lay out one board and print it
               tumblewords levels check [--layouts N]       check the chapter files and their layouts
                   [--report] [--format json] [--plot FILE.svg] [--min-solvable S] [--cores N]
                                                            and how each level plays
               tumblewords autoplay [--levels N] [--stop-after-words K] [--print-board]
                                                            play levels headless as a player would
               tumblewords bench [--frames N] [--screenshot FILE]
                                                            frame times of the busiest screen in the window
               tumblewords --help | -h | help               print this and exit
        options of board and levels: --assets DIR (the folder holding Datas/)
        options for every mode: --data-dir DIR  --seed N  --verbose  --ads off|fail  --reduced-motion
        """;

    private readonly Dictionary<string, List<string?>> options = new(StringComparer.Ordinal);
    private readonly List<string> positional = [];

    /// <summary>Options that take a value, and those that stand alone.</summary>
    private static readonly HashSet<string> ValueOptions =
        ["--data-dir", "--seed", "--run-for", "--screenshot", "--level", "--words", "--draws", "--layouts", "--assets", "--find", "--levels", "--stop-after-words", "--frames", "--ads",
        "--format", "--plot", "--min-solvable", "--cores"];
    private static readonly HashSet<string> FlagOptions = ["--verbose", "--headless", "--print-board", "--report", "--reduced-motion", HELP];

    public IReadOnlyList<string> Positional => positional;

    public string? Mode => positional.Count > 0 ? positional[0] : null;

    public static CommandLine Parse(IReadOnlyList<string> args, IEnumerable<string>? extraValueOptions = null,
        IEnumerable<string>? extraFlags = null)
    {
        var values = new HashSet<string>(ValueOptions);
        values.UnionWith(extraValueOptions ?? []);
        var flags = new HashSet<string>(FlagOptions);
        flags.UnionWith(extraFlags ?? []);
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i] == "-h" ? HELP : args[i];
            if (values.Contains(a))
            {
                if (i + 1 >= args.Count)
                {
                    throw new UsageException($"{a} needs a value");
                }

                // `--data-dir --seed 3` lost its value: the option that follows is not one.
                if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new UsageException($"{a} needs a value, not the option {args[i + 1]}");
                }

                line.Add(a, args[++i]);
            }
            else if (flags.Contains(a))
            {
                line.Add(a, null);
            }
            else if (a.StartsWith("--", StringComparison.Ordinal))
            {
                throw new UsageException($"unknown option {a}");
            }
            else
            {
                line.positional.Add(a);
            }
        }

        return line;
    }

    public bool Has(string option) => options.ContainsKey(option);

    private void Add(string option, string? value)
    {
        if (!options.TryGetValue(option, out var list))
        {
            list = [];
            options[option] = list;
        }

        list.Add(value);
    }

    /// <summary>The option's value; the last one when it was given more than once.</summary>
    public string? Value(string option) => options.TryGetValue(option, out var v) ? v[^1] : null;

    /// <summary>Every value of an option that may be repeated (--find WORD --find WORD), in order.</summary>
    public IReadOnlyList<string> Values(string option) =>
        options.TryGetValue(option, out var v) ? [.. v.OfType<string>()] : [];

    public double? Seconds(string option)
    {
        var v = Value(option);
        if (v == null)
        {
            return null;
        }

        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0)
        {
            throw new UsageException($"{option} needs a number of seconds, not \"{v}\"");
        }

        return s;
    }

    public int? Int(string option)
    {
        var v = Value(option);
        if (v == null)
        {
            return null;
        }

        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
        {
            throw new UsageException($"{option} needs a whole number, not \"{v}\"");
        }

        return n;
    }

    /// <summary>The stand-ins of the outside services: `--ads on|off|fail` (on when absent).</summary>
    public ServiceOptions ServiceOptions(bool unattended) => new()
    {
        Ads = Value("--ads") switch
        {
            null or "on" => AdsMode.On,
            "off" => AdsMode.Off,
            "fail" => AdsMode.Fail,
            var other => throw new UsageException($"--ads takes on, off or fail, not \"{other}\""),
        },
        Unattended = unattended,
        ReducedMotion = Has("--reduced-motion"),
    };

    public HostOptions HostOptions() => new()
    {
        DataDirectory = Value("--data-dir"),
        Seed = Int("--seed"),
        Verbose = Has("--verbose"),
    };
}
