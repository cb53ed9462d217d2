using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Invocation;

namespace Tumblewords.Cli;

/// <summary>`--help` or `-h`: the overview of every command for the program, a command's generated help for a command.</summary>
public sealed class UsageHelpAction(HelpAction generated) : SynchronousCommandLineAction
{
    public override bool ClearsParseErrors => true;

    public override int Invoke(ParseResult parseResult)
    {
        if (parseResult.CommandResult.Command is RootCommand)
        {
            parseResult.InvocationConfiguration.Output.WriteLine(CommandLine.USAGE);
            return 0;
        }

        return generated.Invoke(parseResult);
    }
}
