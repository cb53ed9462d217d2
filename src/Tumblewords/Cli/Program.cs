using Tumblewords.Engine;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Services;

namespace Tumblewords.Cli;

public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var line = CommandLine.Parse(args);
            if (line.Has(CommandLine.HELP) || line.Mode == "help")
            {
                Console.Out.WriteLine(CommandLine.USAGE);
                return 0;
            }

            // Only the window has someone at the screen to close an advert.
            ServiceOptions.Current = line.ServiceOptions(unattended: line.Mode != null || line.Has("--headless"));
            return line.Mode switch
            {
                null when line.Has("--headless") => GameRunner.RunHeadless(line),
                null => GameRunner.RunWindow(line),
                "prefs" => WithSession(line, exclusive: PrefsCommand.Writes(line), () => PrefsCommand.Run(line, Console.Out)),
                "dict" => WithSession(line, exclusive: false, () => DictCommand.Run(line, Console.Out)),
                "autoplay" => AutoplayCommand.Run(line, Console.Out),
                "board" => BoardCommand.Run(line, Console.Out, Console.Error),
                "levels" => LevelsCheckCommand.Run(line, Console.Out, Console.Error),
                "bench" => BenchCommand.Run(line, Console.Out),
                _ => throw new UsageException($"unknown command {line.Mode}"),
            };
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine("tumblewords: " + e.Message);
            Console.Error.WriteLine(CommandLine.USAGE);
            return 2;
        }
        catch (ChapterDataException e)
        {
            Console.Error.WriteLine("tumblewords: " + e.Message);
            return 1;
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        catch (SavedDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static int WithSession(CommandLine line, bool exclusive, Func<int> run)
    {
        using var session = new PlatformSession(line.HostOptions(), exclusive);
        return run();
    }
}
