using System.CommandLine;
using System.CommandLine.Parsing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli;

/// <summary>
/// The parsed command line as the command handlers read it: the command's words, and its options
/// by name with the values System.CommandLine parsed (see <see cref="CommandTree"/>).
/// </summary>
public sealed class CommandLine
{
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
               tumblewords bench [--scene NAME] [--frames N] [--reference] [--screenshot FILE] [--window WxH]
               tumblewords bench --empty-window | --startup [--runs K]
                                                            frame times, start-up and memory in the window
               tumblewords bench --levels-check [--runs K] [--layouts N]
                                                            the level check on one core against all cores
               tumblewords scenes [NAME [--step N] [--screenshot FILE]] [--check]
                                                            list the scenes, open one in the window, or check them
               tumblewords --help | -h | help               print this and exit
        options of board and levels: --assets DIR (the folder holding Datas/)
        options for every mode: --data-dir DIR  --seed N  --verbose  --ads on|off|fail  --reduced-motion
        """;

    private static readonly ParserConfiguration Parser = new() { ResponseFileTokenReplacer = null };

    private readonly ParseResult result;
    private readonly List<string> positional = [];

    public CommandLine(ParseResult result)
    {
        this.result = result;
        var path = new List<CommandResult>();
        for (var c = result.CommandResult; c != null; c = c.Parent as CommandResult)
        {
            path.Insert(0, c);
        }

        foreach (var c in path)
        {
            if (c.Command is not RootCommand)
            {
                positional.Add(c.Command.Name);
            }

            positional.AddRange(c.Children.OfType<ArgumentResult>().SelectMany(a => a.Tokens.Select(t => t.Value)));
        }
    }

    /// <summary>The words of the line: the command's name (none for the window), its subcommand's, then its arguments.</summary>
    public IReadOnlyList<string> Positional => positional;

    public string? Mode => positional.Count > 0 ? positional[0] : null;

    /// <summary>Reads the line; a line it cannot read throws a <see cref="UsageException"/> with the first problem.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var parsed = CommandTree.Build().Parse(args, Parser);
        if (parsed.Action is not UsageHelpAction && Problem(parsed) is { } problem)
        {
            throw new UsageException(problem);
        }

        return new CommandLine(parsed);
    }

    /// <summary>Runs the command's handler (or prints help) and returns the exit code.</summary>
    public int Invoke() =>
        result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

    /// <summary>Whether the option was given: a flag (--verbose), or an option with its value.</summary>
    public bool Has(string option) =>
        Find(option) is { } o && (o.Option.Arity.MaximumNumberOfValues > 0 || o.GetValueOrDefault<bool>());

    /// <summary>The option's value; the last one when it was given more than once.</summary>
    public string? Value(string option) => Find(option)?.GetValueOrDefault<string>();

    /// <summary>Every value of an option that may be repeated (--find WORD --find WORD), in order.</summary>
    public IReadOnlyList<string> Values(string option) => Find(option)?.GetValueOrDefault<string[]>() ?? [];

    public double? Seconds(string option) => Find(option)?.GetValueOrDefault<double?>();

    public int? Int(string option) => Find(option)?.GetValueOrDefault<int?>();

    /// <summary>The option as given on the command or, when it takes it from above, on the program.</summary>
    private OptionResult? Find(string option)
    {
        for (var c = result.CommandResult; c != null; c = c.Parent as CommandResult)
        {
            var found = c.Children.OfType<OptionResult>().LastOrDefault(o => o.Option.Name == option && !o.Implicit);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The first problem, left to right, in the words the game has always used: an option without
    /// its value (the next word is another option, or none), an unknown option or command; then
    /// a value the option cannot take.
    /// </summary>
    private static string? Problem(ParseResult parsed)
    {
        var tokens = parsed.Tokens;
        var takesValue = ValueOptions(parsed.RootCommandResult.Command).ToHashSet();
        for (var i = 0; i < tokens.Count; i++)
        {
            var t = tokens[i];
            if (t.Type == TokenType.Option && takesValue.Contains(t.Value))
            {
                if (i + 1 >= tokens.Count)
                {
                    return $"{t.Value} needs a value";
                }

                var next = tokens[i + 1];
                if (next.Type != TokenType.Argument || next.Value.StartsWith("--", StringComparison.Ordinal))
                {
                    return $"{t.Value} needs a value, not the option {next.Value}";
                }

                i++;
            }
            else if (t.Type == TokenType.DoubleDash || (t.Type == TokenType.Argument && t.Value.StartsWith("--", StringComparison.Ordinal)))
            {
                return "unknown option " + t.Value;
            }
        }

        if (parsed.UnmatchedTokens.Count > 0)
        {
            return "unknown command " + parsed.UnmatchedTokens[0];
        }

        return parsed.Errors.Count > 0 ? parsed.Errors[0].Message : null;
    }

    private static IEnumerable<string> ValueOptions(Command command) =>
        command.Options.Where(o => o.Arity.MinimumNumberOfValues > 0).Select(o => o.Name).Concat(command.Subcommands.SelectMany(ValueOptions));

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
