/*
 * Drives the scene catalog at three levels: a ScenePlayer running one scene's steps, a
 * SceneBrowser reacting to keys, and the scenes command with its list, check and screenshot. Apart
 * from the screenshot test, which needs a display, the player and browser tests work on a headless
 * host. The theories take their names from the catalog, so a scene added there is tested without a
 * change here. Step indexes count from 0 in the player and from 1 in the command line and the
 * printed text.
 */
using Raylib_cs;
using Tumblewords.Cli;
using Tumblewords.Cli.Scenes;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Tests.Cli;

/// <summary>The scene browser: every scene through all its steps headless, each step showing what it should, and the command around it.</summary>
[Collection(OneDisplay.COLLECTION)]
public sealed class ScenesTests
{
    public static TheoryData<string> Names => [.. SceneCatalog.Names];

    /// <summary>A scene of one step that cannot pass: it looks for a text nobody draws, or its action throws.</summary>
    private sealed class FailingScene(bool throws) : SceneFixture
    {
        public override string Summary => "a step that cannot pass";

        protected override void Build() => Game.Layout.SceneLayout.Background(Scene.Root);

        /// <summary>
        /// Nothing in this scene draws NOWHERE, so the check fails even when the action returns
        /// normally.
        /// </summary>
        protected override IEnumerable<SceneStep> Script() => [Step("look", Act, 0.1, () => Shows("NOWHERE"))];

        private void Act()
        {
            // When this throws, NOWHERE is missing as well, yet the expected problem is the
            // exception: it takes precedence over the failed check.
            if (throws)
            {
                throw new InvalidOperationException("no such button");
            }
        }
    }

    /// <summary>
    /// A new host and scene root for each player, so nothing drawn by one scene can satisfy
    /// another's checks.
    /// </summary>
    private static ScenePlayer Player(string name) => new(new HeadlessHost(new ServiceRegistry()).Scene, name, SceneCatalog.Scenes[name]);

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryStepOfTheSceneShowsWhatItShould(string name)
    {
        using var player = Player(name);
        var results = player.RunAll();
        // The test that steps back from the last step needs a step before it, so a scene with one
        // step is rejected here.
        Assert.True(results.Count >= 2, name + " has a single step");
        Assert.All(results, r => Assert.True(r.Problem == null, $"{name}, {r.Step}: {r.Problem}"));
    }

    /// <summary>The window's keys open a step with the steps before it run at once; it must show the same as when they ran in turn.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void TheLastStepOpenedDirectlyAndAStepBackShowWhatTheyShould(string name)
    {
        using var player = Player(name);
        // A separate fixture is made only to count the steps; the player builds its own. The index
        // counts from 0, so a scene of 5 steps opens at 4.
        var last = SceneCatalog.Scenes[name]().Steps.Count - 1;
        player.Open(last);
        // The step has to settle before its Problem is read, since its check belongs to the state
        // after its action has run its time.
        player.Settle();
        Assert.Equal(last, player.Step);
        Assert.True(player.Problem == null, $"{name}, {player.Current.Name} opened directly: {player.Problem}");

        // Going back means showing an earlier state again after a later one has been on screen, so
        // leftovers of the last step would show up here.
        player.Previous();
        player.Settle();
        Assert.Equal(last - 1, player.Step);
        Assert.True(player.Problem == null, $"{name}, {player.Current.Name} after a step back: {player.Problem}");
    }

    [Theory]
    [InlineData(false, "not on screen: \"NOWHERE\"")]
    [InlineData(true, "the step threw InvalidOperationException: no such button")]
    public void AFailingStepIsNamedWithWhatIsMissingOrWhatItThrew(bool throws, string expected)
    {
        using var player = new ScenePlayer(new HeadlessHost(new ServiceRegistry()).Scene, "failing", () => new FailingScene(throws));
        // The script has one step, so exactly one result is expected even though it failed; the
        // failure is reported in the result and does not escape RunAll.
        var (step, problem) = Assert.Single(player.RunAll());
        Assert.Equal("look", step);
        Assert.Equal(expected, problem);
    }

    /// <summary>The browser's keys, read after a frame as the window reads them: N, P, R, and Shift for the other scenes.</summary>
    [Fact]
    public void TheKeysMoveThroughTheStepsAndTheScenesAndTheLineFollows()
    {
        var host = new HeadlessHost(new ServiceRegistry());
        using var browser = new SceneBrowser(host.Scene, "board", reducedMotion: false);
        browser.Open(0);
        var steps = browser.Player.StepCount;

        // The order matters: the key is queued, the frame makes it current input, and only then
        // does the browser read it. AfterFrame before Step would not see the press.
        void Press(Key key, params Key[] held)
        {
            host.PressKey(key, held);
            host.Step();
            browser.AfterFrame(host.Input);
        }

        // The dots stand where the verdict will be: no time has passed since the step opened.
        // After LAID_SECONDS the same line ends in ok.
        Assert.Equal("board  step 1/5: the board flies in  ...", browser.Line);
        host.RunFor(StageOnScreen.LAID_SECONDS);
        browser.AfterFrame(host.Input);
        Assert.EndsWith("the board flies in  ok", browser.Line);

        // Two presses go from index 0 to 2, which the line shows as step 3.
        Press(Key.N);
        Press(Key.N);
        Assert.Equal(2, browser.Player.Step);
        Assert.StartsWith($"board  step 3/{steps}: ", browser.Line);
        Press(Key.P);
        Assert.Equal(1, browser.Player.Step);
        // Goes from index 1 to 0, so R is seen to return to the first step.
        Press(Key.R);
        Assert.Equal(0, browser.Player.Step);

        // With Shift the same keys change the scene. One press reaches the scene after board and
        // the two below end on the one before it, so board must be neither first nor last in the
        // catalog.
        Press(Key.N, Key.Shift);
        Assert.Equal(SceneCatalog.Names[SceneCatalog.Names.ToList().IndexOf("board") + 1], browser.Player.Name);
        Press(Key.P, Key.Shift);
        Press(Key.P, Key.Shift);
        Assert.Equal(SceneCatalog.Names[SceneCatalog.Names.ToList().IndexOf("board") - 1], browser.Player.Name);
        // A scene reached with Shift and P starts at its first step, not its last.
        Assert.Equal(0, browser.Player.Step);
    }

    [Fact]
    public void TheListNamesEveryScene()
    {
        var output = new StringWriter();
        Assert.Equal(0, ScenesCommand.Run(CommandLine.Parse(["scenes"]), output));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The name is the text before the first space of a line, and the comparison also fixes the
        // order to the catalog's.
        Assert.Equal(SceneCatalog.Names, lines.Select(l => l.Split(' ')[0]));
    }

    [Fact]
    public void TheCheckPrintsAVerdictAStepAndSucceeds()
    {
        var output = new StringWriter();
        Assert.Equal(0, ScenesCommand.Run(CommandLine.Parse(["scenes", "board", "--check"]), output));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line a step and nothing else, so a heading or summary line added to the check's
        // output would fail here.
        Assert.Equal(SceneCatalog.Scenes["board"]().Steps.Count, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^board \d+/\d+ .+: ok$", l));
    }

    /// <summary>
    /// Only the start of the message is compared, because what follows depends on the catalog or on
    /// the number of steps. Steps count from 1 here, so 0 is out of range just as 99 is.
    /// </summary>
    [Theory]
    [InlineData(new[] { "scenes", "nope" }, "scenes takes start-page, settings")]
    [InlineData(new[] { "scenes", "board", "--step", "0" }, "--step needs a step of board from 1 to")]
    [InlineData(new[] { "scenes", "board", "--step", "99" }, "--step needs a step of board from 1 to")]
    [InlineData(new[] { "scenes", "--screenshot", "x.png" }, "--step and --screenshot need a scene NAME")]
    public void AWrongSceneOrStepIsAUsageError(string[] args, string message)
    {
        var e = Assert.Throws<UsageException>(() => ScenesCommand.Run(CommandLine.Parse(args), new StringWriter()));
        Assert.StartsWith(message, e.Message);
    }

    [DisplayFact]
    public void TheScreenshotOfAStepShowsItAndSaysItsVerdict()
    {
        // A new GUID in the name keeps runs that overlap from writing or deleting each other's
        // picture.
        var file = Path.Combine(Path.GetTempPath(), "tumblewords-scene-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            var output = new StringWriter();
            var rc = ScenesCommand.Run(CommandLine.Parse(["scenes", "board", "--step", "2", "--screenshot", file]), output);

            Assert.Equal(0, rc);
            Assert.Equal("board  step 2/5: KIWI held from its top  ok", output.ToString().Trim());
            var image = Raylib.LoadImage(file);
            try
            {
                // The held run is the only thing drawn in the selected tiles' colour.
                var selected = Palettes.Standard.Selected;
                var hits = 0;
                // Every fourth pixel each way is enough to find whole tiles and reads only a
                // sixteenth of the picture.
                for (var y = 0; y < image.Height; y += 4)
                {
                    for (var x = 0; x < image.Width; x += 4)
                    {
                        var c = Raylib.GetImageColor(image, x, y);
                        // The palette's channels are scaled by 255 to match the picture's bytes,
                        // and a difference under 12 in each channel still counts, which allows for
                        // small rendering differences.
                        hits += Math.Abs(selected.R * 255 - c.R) < 12 && Math.Abs(selected.G * 255 - c.G) < 12 && Math.Abs(selected.B * 255 - c.B) < 12 ? 1 : 0;
                    }
                }

                // At least 100 samples show that the run is drawn; at most a tenth of the samples
                // shows that the colour has not spread over the screen. A 1280 by 720 picture has
                // 57600 samples, so the limit would be 5760.
                Assert.InRange(hits, 100, image.Width * image.Height / 16 / 10);
            }
            finally
            {
                // The image holds native memory that the garbage collector does not free, so it is
                // unloaded even when an assertion fails.
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            File.Delete(file);
        }
    }
}
