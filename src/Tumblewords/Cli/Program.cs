using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Raylib;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

public static class Program
{
    public static int Main(string[] args)
    {
        if (MayOpenWindow(args))
        {
            WindowPreparation.Begin(FolderAssets.DefaultRoot);
            StoreWarmUp.Begin();
        }

        try
        {
            return CommandLine.Parse(args).Invoke();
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
        catch (Exception e) when (e is StartupException or SavedDataException or BenchRunException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Whether the line asks for a window as far as its words tell before it is parsed (the first
    /// command name in it, if any, and a few options): the window's preparation then runs while the
    /// parser starts. A wrong guess costs only that work, on workers; nothing shows.
    /// </summary>
    public static bool MayOpenWindow(IReadOnlyList<string> args)
    {
        if (args.Any(a => a is "--headless" or "--help" or "-h"))
        {
            return false;
        }

        return args.FirstOrDefault(a => a is "dict" or "prefs" or "board" or "levels" or "autoplay" or "bench" or "scenes" or "help") switch
        {
            null => true,
            "bench" => !args.Any(a => a is "--startup" or "--empty-window" or "--levels-check"),
            "scenes" => !args.Contains("--check"),
            "board" => args.Contains("--screenshot"),
            _ => false,
        };
    }
}
