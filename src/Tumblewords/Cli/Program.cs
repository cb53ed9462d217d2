using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Storage;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Cli;

public static class Program
{
    public static int Main(string[] args)
    {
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
}
