/*
 * Builds the System.CommandLine tree that CommandLine.Parse reads the arguments with. Each action
 * made through Define, and the root's own, goes through Run, which wraps the ParseResult in a
 * CommandLine, reads the service options once as a check, and calls the handler; the handler's int
 * becomes the exit code. Handlers that need the engine's services are wrapped in WithSession,
 * which opens a session around the call. The arities declared here matter beyond parsing:
 * CommandLine.Problem walks this same tree to learn which options must be followed by a value.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Globalization;
using Tumblewords.Cli.Scenes;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli;

/// <summary>
/// The commands and their options; each command's action hands the parsed line to its handler.
/// Help is generated for every command; the program's own `--help` prints the overview in <see cref="CommandLine.USAGE"/>.
/// </summary>
public static class CommandTree
{
    public static RootCommand Build()
    {
        var root = new RootCommand("Tumblewords: play in a window, or run a developer command.");
        // RootCommand comes with a --version option of its own, which would otherwise be accepted
        // and listed in the help. Single throws if there is not exactly one, so a change in the
        // library's defaults shows at once.
        root.Options.Remove(root.Options.OfType<VersionOption>().Single());
        // Drops the directives RootCommand starts with, such as [suggest], so the library no
        // longer acts on them.
        root.Directives.Clear();
        var help = root.Options.OfType<HelpOption>().Single();
        // The old action is read before it is replaced, because UsageHelpAction wraps it. The help
        // option applies to subcommands too, so `dict --help` also ends here. CommandLine.Parse
        // recognises this action by its type and then skips its problem check, so help prints even
        // when the rest of the line is wrong.
        help.Action = new UsageHelpAction((HelpAction)help.Action!);
        foreach (var option in CliOptions.Global())
        {
            root.Add(option);
        }

        // The parser does not enforce that --headless and --screenshot need --run-for; GameRunner
        // throws the UsageException when the seconds are missing.
        root.Add(CliOptions.Flag("--headless", "run the scene without a window (needs --run-for)"));
        root.Add(CliOptions.Seconds("--run-for", "stop after this many seconds of game time"));
        root.Add(CliOptions.Text("--screenshot", "FILE", "save the last frame as a PNG (needs --run-for)"));
        root.Add(CliOptions.Words());
        // The root adds no name of its own to Positional, so a Mode here is a stray word:
        // `tumblewords foo` gives Mode "foo" and a usage error. With no word, --headless alone
        // chooses between the two runners.
        root.SetAction(r => Run(r, line => line.Mode != null ? throw new UsageException($"unknown command {line.Mode}")
            : line.Has("--headless") ? GameRunner.RunHeadless(line, ServiceOptionsOf(line)) : GameRunner.RunWindow(line, ServiceOptionsOf(line))));

        root.Add(Dict());
        root.Add(Prefs());
        root.Add(Board());
        root.Add(Levels());
        root.Add(Autoplay());
        root.Add(Bench());
        root.Add(Scenes());
        root.Add(Help());
        return root;
    }

    /// <summary>
    /// WORD may be absent as far as the parser is concerned, so that DictCommand can answer in its
    /// own words: `dict` alone leaves one entry in Positional where it wants two, and it throws
    /// "dict needs one WORD".
    /// </summary>
    private static Command Dict() =>
        Define("dict", "Print a word's explanation from the dictionary.", line => WithSession(line, exclusive: false, s => DictCommand.Run(line, Console.Out, s)),
            new Argument<string>("WORD") { Description = "the word to look up", Arity = ArgumentArity.ZeroOrOne }, CliOptions.Words());

    private static Command Prefs()
    {
        // One handler serves both `prefs` and `prefs set`. It can tell them apart by Positional,
        // which for `prefs set k 5` is prefs, set, k, 5. PrefsCommand.Writes decides from the same
        // line whether the session is opened exclusively.
        Func<CommandLine, int> run = line => WithSession(line, exclusive: PrefsCommand.Writes(line), s => PrefsCommand.Run(line, Console.Out, s.Get<IKeyValueStore>()));
        var prefs = Define("prefs", "Print every key of the key-value store as key=value, sorted by key.", run, CliOptions.Words());
        prefs.Add(Define("set", "Write one key: a whole number is stored as one, anything else as text.", run,
            new Argument<string>("KEY") { Arity = ArgumentArity.ZeroOrOne },
            new Argument<string>("VALUE") { Arity = ArgumentArity.ZeroOrOne },
            CliOptions.Words()));
        return prefs;
    }

    /// <summary>
    /// The default seconds are formatted with the invariant culture, so the help shows the same
    /// decimal point under any system language.
    /// </summary>
    private static Command Board() =>
        Define("board", "Lay out one board as a level's start does and print it.", line => BoardCommand.Run(line, Console.Out, Console.Error),
            CliOptions.Text("--level", "C-L", "a shipped level, chapter-level"),
            CliOptions.Text("--words", "W1,W2,...", "the level's words instead"),
            CliOptions.Text("--draws", "V1,V2,...", "replay the random source draw by draw"),
            CliOptions.Repeated("--find", "WORD", "find a word as a released selection would and print the board again"),
            CliOptions.Text("--screenshot", "FILE", "also show the board in the window and save a PNG"),
            CliOptions.Seconds("--run-for", $"seconds before the screenshot (default {BoardCommand.SCREENSHOT_SECONDS.ToString(CultureInfo.InvariantCulture)})"),
            CliOptions.Assets(),
            CliOptions.Words());

    private static Command Levels()
    {
        // --assets is declared once, as recursive, so `levels check --assets DIR` is accepted
        // although check does not list it; CommandLine.Find climbs from the subcommand to its
        // parents to find the value.
        var levels = Define("levels", "Check the chapter files.", line => LevelsCheckCommand.Run(line, Console.Out, Console.Error),
            CliOptions.Assets(recursive: true), CliOptions.Words());
        // A non-null result of ServerCollectorRelaunch.Run is returned as the exit code and the
        // check does not run here; null means it runs in this process. Without --cores the
        // processor count is passed, with `--cores 2` it is 2.
        levels.Add(Define("check", "Check the chapter files, the shipped levels' promises and many layouts of every level.",
            line => ServerCollectorRelaunch.Run(LevelsCheckCommand.Read(line).Options.Cores ?? Environment.ProcessorCount)
                ?? LevelsCheckCommand.Run(line, Console.Out, Console.Error),
            CliOptions.Whole("--layouts", $"layouts of every level (default {LevelsCheckCommand.DEFAULT_LAYOUTS})"),
            CliOptions.Flag("--report", "also how each level plays: solvable share, rebuilds, words in line, traps, difficulty"),
            CliOptions.Text("--format", "text|json", "the report as lines (text, the default) or as JSON"),
            CliOptions.Text("--plot", "FILE.svg", "draw the levels' difficulty and solvable share"),
            CliOptions.Text("--min-solvable", "S", $"fail a level that clears without a rebuild in fewer of its layouts (default {ReportOptions.DEFAULT_MIN_SOLVABLE.ToString(CultureInfo.InvariantCulture)})"),
            CliOptions.Whole("--cores", "check on at most N cores (default all)"),
            CliOptions.Words()));
        return levels;
    }

    private static Command Autoplay() =>
        Define("autoplay", "Play levels headless as a player would.", line => AutoplayCommand.Run(line, Console.Out, ServiceOptionsOf(line)),
            CliOptions.Whole("--levels", "levels to play (default 1)"),
            CliOptions.Whole("--stop-after-words", "stop after this many words found"),
            CliOptions.Flag("--print-board", "print the board after every word"),
            CliOptions.Words());

    /// <summary>
    /// The defaults named in these descriptions are help text only. An option left out reads as
    /// null through CommandLine.Int, so a handler has to apply the default itself, from the same
    /// constant the text quotes.
    /// </summary>
    private static Command Bench() =>
        Define("bench", "Frame times, start-up and memory of the game in the window.", line => BenchCommand.Run(line, Console.Out),
            CliOptions.Text("--scene", "NAME", "busiest (default), level, level-load, stage-list or start"),
            CliOptions.Whole("--frames", $"frames to measure (default {BenchCommand.DEFAULT_FRAMES})"),
            CliOptions.Flag("--reference", "also replay the frame drawn the cheapest way and print the ratios"),
            CliOptions.Flag("--empty-window", "time an empty window opened with the game's flags"),
            CliOptions.Flag("--startup", "start the game and an empty window in turn as processes and print the ratios"),
            CliOptions.Flag("--levels-check", "run the level check on one core and on all cores in turn as processes and print the ratio"),
            CliOptions.Whole("--runs", $"runs of each (default {StartupComparison.DEFAULT_RUNS}, {LevelsCheckComparison.DEFAULT_RUNS} for --levels-check)"),
            CliOptions.Whole("--layouts", $"layouts of every level for --levels-check (default {LevelsCheckComparison.DEFAULT_LAYOUTS})"),
            CliOptions.Text("--screenshot", "FILE", "save the last frame as a PNG"),
            CliOptions.Text("--window", "WxH", "draw in a window of that many pixels (default 540x960), as far as the screen holds it"),
            CliOptions.Words());

    /// <summary>
    /// Without NAME, Positional holds just "scenes"; with it, the scene's name is the second entry.
    /// </summary>
    private static Command Scenes() =>
        Define("scenes", "List the scenes of the game's pieces, or open one in the window with its steps on keys.",
            line => ScenesCommand.Run(line, Console.Out),
            new Argument<string>("NAME") { Description = "the scene to open (none: list them)", Arity = ArgumentArity.ZeroOrOne },
            CliOptions.Whole("--step", "open the scene at this step, the steps before it run at once (default 1)"),
            CliOptions.Text("--screenshot", "FILE", "save that step's frame as a PNG, say whether it shows what it should, and exit"),
            CliOptions.Seconds("--run-for", "close the window after this many seconds"),
            CliOptions.Flag("--check", "run every step of the scene (of all scenes without NAME) headless and print each verdict"),
            CliOptions.Flag("--large-text", "show the scenes with large text"),
            CliOptions.Text("--window-size", "WxH", "open the window at this size in pixels, as 1280x800"),
            CliOptions.Words());

    /// <summary>`tumblewords help`: the overview, as `--help` prints it.</summary>
    private static Command Help()
    {
        // Hidden keeps this command out of the generated help.
        var help = new Command("help", "Print the overview of the commands.") { Hidden = true };
        help.Add(CliOptions.Words());
        // Set directly instead of through Define, so neither Run's check of --ads nor a session
        // comes before the printing.
        help.SetAction(_ =>
        {
            Console.Out.WriteLine(CommandLine.USAGE);
            return 0;
        });
        return help;
    }

    /// <summary>
    /// Symbols are added in the order given, and arguments take the line's words in that order, so
    /// a named argument such as WORD must come before CliOptions.Words(). Just options and
    /// arguments are handled; subcommands are attached by the caller with Add, as Prefs and Levels
    /// do.
    /// </summary>
    private static Command Define(string name, string description, Func<CommandLine, int> run, params Symbol[] symbols)
    {
        var command = new Command(name, description);
        foreach (var symbol in symbols)
        {
            switch (symbol)
            {
                case Option o: command.Add(o); break;
                case Argument a: command.Add(a); break;
            }
        }

        command.SetAction(r => Run(r, run));
        return command;
    }

    /// <summary>
    /// CommandLine.Invoke turns the library's exception handler off, so a UsageException thrown
    /// here or in a handler reaches Invoke's caller instead of being printed by the library.
    /// </summary>
    private static int Run(ParseResult result, Func<CommandLine, int> run)
    {
        var line = new CommandLine(result);

        // A bad --ads is a usage error before anything starts.
        _ = ServiceOptionsOf(line);
        return run(line);
    }

    /// <summary>The outside services' stand-ins for this command line; only the window has someone at the screen to close an advert.</summary>
    public static ServiceOptions ServiceOptionsOf(CommandLine line) => line.ServiceOptions(unattended: line.Mode != null || line.Has("--headless"));

    /// <summary>
    /// The session is disposed when run returns or throws, so run must finish its work with the
    /// services before returning and hand back only the exit code.
    /// </summary>
    private static int WithSession(CommandLine line, bool exclusive, Func<ServiceRegistry, int> run)
    {
        using var session = new EngineSession(line.HostOptions(), exclusive);
        return run(session.Services);
    }
}
