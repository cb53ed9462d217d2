using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Bonus;

namespace Tumblewords.Cli;

/// <summary>
/// Prints a word's explanation from the bonus-word dictionary, looked up as the game does: in
/// lower case, through the dictionary set-up on the data directory's copy (made first when missing).
/// </summary>
public static class DictCommand
{
    public const string NOT_FOUND = "not found";

    public static int Run(CommandLine line, TextWriter output, ServiceRegistry services)
    {
        if (line.Positional.Count != 2)
        {
            throw new UsageException("dict needs one WORD");
        }

        var word = line.Positional[1].ToLowerInvariant();
        var host = new HeadlessHost(services);
        var dictionary = host.Scene.CreateNode("SqlUtils", host.Scene.Root).AddComponent<DictionaryDatabase>();
        try
        {
            var bean = dictionary.Query(word);
            if (bean == null)
            {
                output.WriteLine(NOT_FOUND);
                return 1;
            }

            var explanation = bean.Detail.Count > 0 ? bean.Detail[0].Txt : "";
            output.WriteLine(explanation.Length > 0 ? explanation : $"{word}: in the dictionary, without an explanation");
            return 0;
        }
        finally
        {
            dictionary.CloseDatabase();
        }
    }
}
