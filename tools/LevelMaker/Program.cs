/*
 * Runs the level maker's command line: propose lists candidate themes, pool shows each theme's
 * words and build writes the chapters. Main calls Run and turns the expected exceptions into exit
 * codes. Run first splits the arguments into options and positional words, then takes each option
 * out of the dictionary as it reads it. Each command takes its own options, has Refuse reject what
 * is left, and only then loads the word sources.
 */
using System.Globalization;
using DictionaryBuilder;

namespace LevelMaker;

public static class Program
{
    /// <summary>
    /// The defaults named here are repeated as literals in Run (2, 8, 4, 400 and 1), so a change to
    /// one needs the other.
    /// </summary>
    private const string Usage = """
        Makes the chapter files of Tumblewords from the theme catalogue.

        Usage: dotnet run --project tools/LevelMaker -c Release -- COMMAND [options]

          propose CATEGORY...  candidate themes below each category ("bird%1": noun sense 1 of bird)
              --levels N       how many steps below the categories to list (default 2)
              --min N          the smallest word pool listed (default 8)
          pool                 every theme of the catalogue with its word pool
          build                writes the chapter files
              --first N        the first chapter written (default 4; earlier ones are read)
              --last N         the last chapter written (default 400)
              --seed N         the seed of every choice (default 1); the same catalogue and seed write the same files
              --out DIR        the folder of the chapter files (default <repo>/src/Tumblewords.Game/Assets/Datas)

          --catalogue PATH     the theme catalogue (default themes.json of this folder)
          --wordnet DIR        WordNet 3.0 (default /usr/share/wordnet, apt-get install wordnet-base)
          --words PATH         the common-word list (default /usr/share/dict/american-english-small, wamerican-small)
          --dictionary PATH    the game's dictionary (default <repo>/src/Tumblewords.Game/Assets/DB/bonus.db)
          --offensive PATH     the offensive-word list (default: the dictionary builder's)

        <repo> is the nearest folder above the current one holding Tumblewords.slnx or .git.
        """;

    /// <summary>
    /// Returns 1 when the catalogue or another input can't be used, and 2 with the usage text when
    /// the arguments are wrong. ChapterBuilder.Build's check of the chapter range also throws
    /// ArgumentException, so "--first 1" ends with 2.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            return Run(args, Console.Out);
        }
        catch (CatalogueException e)
        {
            Console.Error.WriteLine("level maker: " + e.Message);
            return 1;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("level maker: " + e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }
    }

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            output.WriteLine(Usage);
            // Asking for help succeeds, but giving no command counts as wrong usage.
            return args.Length == 0 ? 2 : 0;
        }

        var repo = RepositoryRoot.Find(Directory.GetCurrentDirectory()) ?? Directory.GetCurrentDirectory();
        var options = new Dictionary<string, string>(StringComparer.Ordinal);
        var positional = new List<string>();
        for (var i = 1; i < args.Length; i++)
        {
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                // The next argument is taken as the value whatever it looks like: "--out --seed"
                // sets --out to "--seed". A repeated option keeps its last value.
                options[args[i]] = i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            }
            else
            {
                positional.Add(args[i]);
            }
        }

        // Reading an option also removes it, which is what lets Refuse treat the remaining ones as
        // unknown.
        string Option(string name, string fallback) => options.Remove(name, out var v) ? v : fallback;
        // NumberStyles.None admits digits only, so "-1", "+5" and "1,000" are refused, as is a
        // number too large for an int. No negative value can therefore reach the cast of the seed
        // to ulong.
        int Number(string name, int fallback) => options.Remove(name, out var v)
            ? int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw new ArgumentException($"{name} needs a number, not \"{v}\"")
            : fallback;

        // These options and --catalogue are taken before the command is looked at, so each command
        // accepts them.
        var sources = new Sources(Option("--wordnet", Sources.DefaultWordNet), Option("--words", Sources.DefaultWords),
            Option("--dictionary", Path.Combine(repo, Sources.DictionaryPath)), Option("--offensive", OffensiveWordFilter.DefaultPath));
        var cataloguePath = Option("--catalogue", Path.Combine(AppContext.BaseDirectory, "themes.json"));
        switch (args[0])
        {
            case "propose":
                {
                    var (levels, min) = (Number("--levels", 2), Number("--min", 8));
                    // This has to follow the command's own options and come before the load, so
                    // that a mistyped name fails before the word sources are read.
                    Refuse(options);
                    var (nouns, choice) = sources.Load();
                    Proposals.Write(positional, levels, min, nouns, choice, output);
                    return 0;
                }

            case "pool":
                {
                    Refuse(options);
                    var (nouns, choice) = sources.Load();
                    foreach (var theme in Catalogue.Load(cataloguePath))
                    {
                        // Passing a callback puts the pool's refusals in the output, ahead of the
                        // theme's own line; build passes none.
                        var pool = ThemePool.Of(theme, nouns, choice, message => output.WriteLine("refused: " + message));
                        output.WriteLine($"{string.Join(" / ", theme.Titles)} ({pool.Length}): {string.Join(' ', pool)}");
                    }

                    return 0;
                }

            case "build":
                {
                    var plan = new BuildPlan(Number("--first", 4), Number("--last", 400), (ulong)Number("--seed", 1),
                        Option("--out", Path.Combine(repo, "src", "Tumblewords.Game", "Assets", "Datas")));
                    Refuse(options);
                    var (nouns, choice) = sources.Load();
                    // ToList works out the pools here, before Build starts, so a
                    // CatalogueException from the catalogue or a pool leaves the chapter files
                    // untouched.
                    var themes = Catalogue.Load(cataloguePath).Select(t => (t, ThemePool.Of(t, nouns, choice))).ToList();
                    ChapterBuilder.Build(plan, themes, output);
                    return 0;
                }

            default:
                throw new ArgumentException($"unknown command \"{args[0]}\"");
        }
    }

    /// <summary>
    /// Names one leftover option and ends the run. For example, "pool --levels 3" is refused
    /// because only propose takes --levels out.
    /// </summary>
    private static void Refuse(Dictionary<string, string> left)
    {
        if (left.Count > 0)
        {
            throw new ArgumentException($"unknown option {left.Keys.First()}");
        }
    }
}
