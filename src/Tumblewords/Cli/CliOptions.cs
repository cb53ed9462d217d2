using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Tumblewords.Cli;

/// <summary>
/// The options of the command line, each made fresh for the command that takes it. A value never
/// starts with "--": `--data-dir --bogus` lost its value, and the option after it is not one.
/// </summary>
public static class CliOptions
{
    /// <summary>The options every command takes, before or after its name.</summary>
    public static IEnumerable<Option> Global() =>
    [
        Text("--data-dir", "DIR", "the folder of the saved game, the logs and the dictionary's copy", recursive: true),
        Whole("--seed", "the random source's seed", recursive: true),
        Flag("--verbose", "the log on stderr", recursive: true),
        Flag("--reduced-motion", "this run with reduced motion, whatever the settings say", recursive: true),
        Text("--ads", "on|off|fail", "the advert service's stand-in (on when absent)", recursive: true),
    ];

    public static Option<string> Assets(bool recursive = false) =>
        Text("--assets", "DIR", "the folder holding Datas/ (the chapter files)", recursive);

    public static Option<string> Text(string name, string helpName, string description, bool recursive = false) =>
        Valued(name, helpName, description, recursive, (_, v) => v);

    /// <summary>An option that may be given again and again (--find A --find B), every value in order.</summary>
    public static Option<string[]> Repeated(string name, string helpName, string description) =>
        WithValues<string[]>(name, helpName, description, recursive: false, r => [.. r.Tokens.Select(t => Checked(r, name, t.Value))]);

    public static Option<int?> Whole(string name, string description, bool recursive = false) =>
        Valued<int?>(name, "N", description, recursive, (r, v) =>
            int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : Fail<int?>(r, $"{name} needs a whole number, not \"{v}\""));

    public static Option<double?> Seconds(string name, string description) =>
        Valued<double?>(name, "SECONDS", description, recursive: false, (r, v) =>
            double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0
                ? s
                : Fail<double?>(r, $"{name} needs a number of seconds, not \"{v}\""));

    public static Option<bool> Flag(string name, string description, bool recursive = false) =>
        new(name) { Description = description, Recursive = recursive, Arity = ArgumentArity.Zero };

    /// <summary>
    /// The other words after a command, handed to its handler, which says what it takes (an
    /// unknown option among them is reported as one before any handler runs).
    /// </summary>
    public static Argument<string[]> Words() => new("words") { Hidden = true, Arity = ArgumentArity.ZeroOrMore };

    /// <summary>
    /// An option with a value, which may be given more than once: the last value counts, as the
    /// game always read it. The value is converted by <paramref name="convert"/>.
    /// </summary>
    private static Option<T> Valued<T>(string name, string helpName, string description, bool recursive,
        Func<ArgumentResult, string, T> convert) =>
        WithValues(name, helpName, description, recursive, r => Last(r, name) is { } v ? convert(r, v) : default!);

    /// <summary>An option taking one value per use, as often as it is given, read by <paramref name="parse"/>.</summary>
    private static Option<T> WithValues<T>(string name, string helpName, string description, bool recursive,
        Func<ArgumentResult, T> parse) =>
        new(name)
        {
            HelpName = helpName,
            Description = description,
            Recursive = recursive,
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = false,
            CustomParser = parse,
        };

    /// <summary>The last value when an option was given more than once, as the game always read it.</summary>
    private static string? Last(ArgumentResult r, string name) =>
        r.Tokens.Count == 0 ? null : r.Tokens.Select(t => Checked(r, name, t.Value)).Last();

    private static string Checked(ArgumentResult r, string name, string value) =>
        value.StartsWith("--", StringComparison.Ordinal) ? Fail<string>(r, $"{name} needs a value, not the option {value}") : value;

    private static T Fail<T>(ArgumentResult r, string message)
    {
        r.AddError(message);
        return default!;
    }
}
