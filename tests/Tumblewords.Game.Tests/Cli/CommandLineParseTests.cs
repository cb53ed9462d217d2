/*
 * Checks how command words become options without starting the game as a process.
 * CommandLine.Parse splits a line into positional words and options, and HostOptions and
 * ServiceOptions then turn the shared options into typed values, where a bad value is refused with
 * a UsageException whose message is compared word for word. Options that belong to one command are
 * read later by that command, as the layout count is here. The last test works on the raw words
 * instead, since Program.MayOpenWindow has to decide before anything is parsed.
 */
using Tumblewords.Cli;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>Where the options every command takes may stand, and the lines that are usage errors.</summary>
public sealed class CommandLineParseTests
{
    /// <summary>
    /// Each row pairs a line with a flat text of what was read from it. An option that was not
    /// given prints as nothing after its equals sign, except ads, which falls back to On, and
    /// verbose, which is False. With "--seed 1 prefs --seed 2" the last value wins and seed=2 is
    /// read. A value may start with one dash, as in "--seed -5", and "--seed=4" reads like "--seed
    /// 4".
    /// </summary>
    [Theory]
    [InlineData("board --level 1-1 --seed 7", "board | data= seed=7 verbose=False ads=On assets=")]
    [InlineData("--seed 7 board --level 1-1", "board | data= seed=7 verbose=False ads=On assets=")]
    [InlineData("--data-dir D prefs", "prefs | data=D seed= verbose=False ads=On assets=")]
    [InlineData("prefs set k v --data-dir D", "prefs set k v | data=D seed= verbose=False ads=On assets=")]
    [InlineData("prefs --data-dir D set k v", "prefs set k v | data=D seed= verbose=False ads=On assets=")]
    [InlineData("dict --seed 3 milk --data-dir D", "dict milk | data=D seed=3 verbose=False ads=On assets=")]
    [InlineData("--verbose levels check", "levels check | data= seed= verbose=True ads=On assets=")]
    [InlineData("levels --verbose check --assets A", "levels check | data= seed= verbose=True ads=On assets=A")]
    [InlineData("levels check --verbose --layouts 5", "levels check | data= seed= verbose=True ads=On assets=")]
    [InlineData("--ads off autoplay --levels 2", "autoplay | data= seed= verbose=False ads=Off assets=")]
    [InlineData("autoplay --ads fail --seed -5", "autoplay | data= seed=-5 verbose=False ads=Fail assets=")]
    [InlineData("board --assets A --words MILK --verbose", "board | data= seed= verbose=True ads=On assets=A")]
    [InlineData("bench --frames 3 --data-dir D --ads off", "bench | data=D seed= verbose=False ads=Off assets=")]
    [InlineData("--seed 1 prefs --seed 2", "prefs | data= seed=2 verbose=False ads=On assets=")]
    [InlineData("--headless --run-for 1 --data-dir D", " | data=D seed= verbose=False ads=On assets=")]
    [InlineData("board --seed=4 --assets=A", "board | data= seed=4 verbose=False ads=On assets=A")]
    public void TheOptionsOfEveryCommandStandBeforeOrAfterIt(string args, string expected)
    {
        var line = CommandLine.Parse(args.Split(' '));
        var host = line.HostOptions();
        var ads = line.ServiceOptions(unattended: true).Ads;
        // With no command word the join yields an empty text, so the expected value of the
        // --headless row begins with the space before the bar.
        Assert.Equal(expected,
            $"{string.Join(' ', line.Positional)} | data={host.DataDirectory} seed={host.Seed} verbose={host.Verbose} ads={ads} assets={line.Value("--assets")}");
    }

    /// <summary>
    /// The messages are matched whole, so a changed wording fails here. A word starting with two
    /// dashes is refused as a value, which is why "--data-dir --seed 3 prefs" names --seed rather
    /// than taking it for a folder.
    /// </summary>
    [Theory]
    [InlineData("prefs --data-dir", "--data-dir needs a value")]
    [InlineData("--data-dir --seed 3 prefs", "--data-dir needs a value, not the option --seed")]
    [InlineData("board --words --level 1-1", "--words needs a value, not the option --level")]
    [InlineData("dict --bogus x", "unknown option --bogus")]
    [InlineData("prefs --seed x", "--seed needs a whole number, not \"x\"")]
    [InlineData("prefs --ads maybe", "--ads takes on, off or fail, not \"maybe\"")]
    [InlineData("-- prefs", "unknown option --")]

    // A command's own options are unknown to the others, and stand after its name.
    [InlineData("prefs --level 1-1", "unknown option --level")]
    [InlineData("autoplay --layouts 3", "unknown option --layouts")]
    [InlineData("--assets A levels check", "unknown option --assets")]
    [InlineData("--version", "unknown option --version")]
    public void ALineItCannotReadIsAUsageError(string args, string message)
    {
        // Parsing and both conversions stand in one lambda because a row does not say which step
        // must refuse the line. Moving Parse out would let its exception escape and fail the rows
        // it refuses.
        var e = Assert.Throws<UsageException>(() =>
        {
            var line = CommandLine.Parse(args.Split(' '));
            line.HostOptions();
            line.ServiceOptions(unattended: true);
        });
        Assert.Equal(message, e.Message);
    }

    /// <summary>The values the usage line gives for --ads are the ones taken, and the refusal names the same.</summary>
    [Fact]
    public void TheUsageAndTheAdsOptionAgree()
    {
        // The pattern takes the text after "--ads " up to the next white space, so the usage must
        // keep the values in one word, as in on|off|fail.
        var listed = System.Text.RegularExpressions.Regex.Match(CommandLine.USAGE, @"--ads (\S+)").Groups[1].Value.Split('|');
        Assert.Equal(["on", "off", "fail"], listed);
        foreach (var value in listed)
        {
            // No assertion is needed: a listed value that the option refuses throws, and that
            // fails the test.
            CommandLine.Parse(["--ads", value]).ServiceOptions(unattended: true);
        }

        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(["--ads", "maybe"]).ServiceOptions(unattended: true));
        // The expected refusal is built from the list: "on, off" from all but the last entry, then
        // " or fail" from the last one.
        Assert.Equal($"--ads takes {string.Join(", ", listed[..^1])} or {listed[^1]}, not \"maybe\"", e.Message);
    }

    /// <summary>
    /// Zero and a negative count are both refused, and the two commands that take --layouts must
    /// give the same message.
    /// </summary>
    [Theory]
    [InlineData("levels check --layouts 0")]
    [InlineData("levels check --layouts -1")]
    [InlineData("bench --levels-check --layouts 0")]
    public void LayoutsAreAtLeastOne(string args)
    {
        // Parsing stays outside the assertion, so these lines must parse without complaint; the
        // range is the command's own check.
        var line = CommandLine.Parse(args.Split(' '));
        var e = Assert.Throws<UsageException>(() =>
        {
            if (line.Positional[0] == "levels")
            {
                // Reading the options is enough to reach the range check here, while bench is only
                // entered through Run.
                LevelsCheckCommand.Read(line);
            }
            else
            {
                BenchCommand.Run(line, TextWriter.Null);
            }
        });
        Assert.Equal($"--layouts needs a number from 1 to {LevelsCheckCommand.MAX_LAYOUTS}", e.Message);
    }

    /// <summary>A window run is told from its words before parsing, so its preparation starts at once; a tool's run never starts it.</summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("--data-dir D --seed 3", true)]
    [InlineData("--screenshot shot.png --run-for 2", true)]
    [InlineData("bench --scene level --reference", true)]
    [InlineData("scenes store --step 2", true)]
    [InlineData("board --level 1-1 --screenshot b.png", true)]
    [InlineData("--headless --run-for 2", false)]
    [InlineData("--help", false)]
    [InlineData("--seed 7 board --level 1-1", false)]
    [InlineData("--verbose levels check", false)]
    [InlineData("--data-dir D prefs set k v", false)]
    [InlineData("dict milk", false)]
    [InlineData("autoplay --levels 2", false)]
    [InlineData("bench --startup --runs 3", false)]
    [InlineData("bench --empty-window", false)]
    [InlineData("scenes --check", false)]
    [InlineData("help", false)]
    public void AWindowRunIsToldFromItsWordsBeforeTheyAreParsed(string args, bool window) =>
        Assert.Equal(window, Program.MayOpenWindow(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
}
