using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tumblewords.Cli.Scenes;
using Tumblewords.Engine;
using Tumblewords.Engine.Drawing;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Input;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Raylib;
using Tumblewords.Game.Answers;
using Tumblewords.Game.Bonus;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Screens;
using Tumblewords.Game.Tests.Screens;

namespace Tumblewords.Game.Tests.Layout;

/// <summary>
/// Every screen the scene browser shows, step by step, at both text sizes: each line of text stays
/// inside its label's box, large text is never drawn with an x-height under 9 pixels in a
/// 1280×800 window, and nothing is drawn outside the window at the window sizes players use.
/// What a tween is still moving when a step ends is left out: the screen is judged at rest, with
/// full motion and reduced motion (under which more of it stands still by then).
/// </summary>
public sealed class TextAndWindowFitTests
{
    private const float SMALLEST_X_HEIGHT = 9;

    /// <summary>Logical pixels a text may pass its box by: less than a window pixel at any of the sizes.</summary>
    private const float SLACK = 1;

    private static readonly (int Width, int Height)[] Windows = [(1280, 800), (1366, 768), (1920, 1080), (800, 1280)];

    private static readonly Lazy<FontMetrics> Font = new(() => FontMetrics.Load(Path.Combine(FolderAssets.DefaultRoot,
        WindowAssets.FONT.Replace('/', Path.DirectorySeparatorChar))));

    public static TheoryData<string> Names => [.. SceneCatalog.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTextFitsItsBoxAndNothingLeavesTheWindow(string name)
    {
        var problems = new List<string>();
        foreach (var (large, reduced) in new[] { (false, false), (true, false), (false, true), (true, true) })
        {
            var host = new HeadlessHost(new ServiceRegistry());
            using var player = new ScenePlayer(host.Scene, name, SceneCatalog.Scenes[name], reduced) { LargeText = large };
            player.Open(0);
            while (true)
            {
                player.Settle();
                var at = $"{player.Current.Name} ({(large ? "large" : "standard")} text{(reduced ? ", reduced motion" : "")})";
                problems.AddRange(Problems(host.Scene, large).Select(p => at + ": " + p));
                if (player.Step + 1 >= player.StepCount)
                {
                    break;
                }

                player.Next();
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>The pad's wording of the key help and the start page's hint is longer than the keys': it fits too.</summary>
    [Fact]
    public void ThePadsWordingFitsWithLargeText()
    {
        using var game = new GameScene(store => store.SetInt(Storage.Key.TEXT_SIZE, 1));
        game.Host.Pad(PadButton.Start);
        var help = game.Settings.Node.GetComponentInChildren<DevicePrompt>()!.Node.Require<Label>();
        Assert.Equal(SettingsPanel.PAD_HELP, help.Text);
        var problems = Problems(game.Host.Scene, large: true).ToList();

        game.Host.Pad(PadButton.B);
        var hint = game.Starter.Node.GetComponentInChildren<DevicePrompt>()!.Node.Require<Label>();
        Assert.Equal(FirstLevelLesson.PAD_CAPTION, hint.Text);
        problems.AddRange(Problems(game.Host.Scene, large: true));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The most crowded row a panel can have (16 letters in five words) has cells large enough for large letters.</summary>
    [Fact]
    public void TheNarrowestCellsOfTheAnswerPanelHoldLargeLetters()
    {
        using var world = new TestWorld(new SeededRandom(4));
        world.Scene.SmallestText = TextSizeSetting.LARGE_SMALLEST;
        var stage = world.Node("stage");
        stage.Size = new Vec2(Device.LOGICAL_WIDTH, Device.LOGICAL_HEIGHT);
        var panel = PanelLayout.Build(stage, new Vec2(0, 1700));
        panel.Init(["CAT", "DOG", "PIG", "HEN", "GOAT"]);
        world.Host.RunFor(2);

        Assert.Equal(16, panel.MaxColumn);
        Assert.Equal(16, DrawnScreen.Of(world.Scene).Count(d => d.Drawable is Label { Text.Length: 1 } && d.Node.Parent?.GetComponent<SlotCell>() != null));
        var problems = Problems(world.Scene, large: true).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The focus ring stands outside the button it rings: on every button of the start page and the settings it stays in the window.</summary>
    [Fact]
    public void TheFocusRingStaysInTheWindowOnEveryButton()
    {
        using var game = new GameScene(store => store.SetInt(Storage.Key.TEXT_SIZE, 1));
        var problems = new List<string>();
        var ringed = new HashSet<Button>();
        foreach (var open in new Action[] { () => { }, game.Back })
        {
            open();
            for (var i = 0; i < 20; i++)
            {
                game.Host.Keys(Key.Tab);
                ringed.Add(game.Host.Scene.Focus.Focused!);
                problems.AddRange(Problems(game.Host.Scene, large: true).Select(p => game.Host.Scene.Focus.Focused!.Node.Name + " focused: " + p));
            }
        }

        Assert.Contains(game.Menu.BackButton, ringed);
        Assert.Contains(game.Settings.Back, ringed);
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>The shipped dictionary's longest first explanation fits the explanation window with large text.</summary>
    [Fact]
    public void TheLongestExplanationInTheDictionaryFitsWithLargeText()
    {
        var host = new HeadlessHost(new ServiceRegistry());
        using var player = new ScenePlayer(host.Scene, "bonus-panel", SceneCatalog.Scenes["bonus-panel"]) { LargeText = true };
        player.Open(SceneCatalog.Scenes["bonus-panel"]().Steps.Count - 1);
        player.Settle();
        var shown = host.Scene.Root.GetComponentInChildren<BonusExplanation>()!;
        Assert.True(shown.Node.ActiveInHierarchy);
        var longest = LongestExplanation();
        Assert.True(longest.Length > 150, longest);
        shown.DetailContent.Text = longest;

        var problems = Problems(host.Scene, large: true).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The longest level theme of the shipped chapters fits wherever a theme is shown: the level's caption, its opening card, the level list.</summary>
    [Theory]
    [InlineData("board", 0, "In the Orchard")]
    [InlineData("level-ends", 0, "In the Orchard")]
    [InlineData("level-list", 0, "At the Bakery")]
    public void TheLongestThemeFitsWithLargeText(string name, int step, string shown)
    {
        var longest = Directory.GetFiles(Path.Combine(FolderAssets.DefaultRoot, "Datas"), "data-*.json")
            .SelectMany(f => JsonDocument.Parse(File.ReadAllText(f)).RootElement.EnumerateObject())
            .Select(level => level.Value.GetProperty("theme").GetString() ?? "")
            .MaxBy(theme => theme.Length)!;
        var host = new HeadlessHost(new ServiceRegistry());
        // Reduced motion: the opening card's theme grows for as long as the card stands, and stands still only so.
        using var player = new ScenePlayer(host.Scene, name, SceneCatalog.Scenes[name], reducedMotion: true) { LargeText = true };
        player.Open(step);
        player.Settle();
        var themes = DrawnScreen.Of(host.Scene).Select(d => d.Drawable).OfType<Label>().Where(l => l.Text == shown).ToList();
        Assert.NotEmpty(themes);
        Assert.DoesNotContain(themes, l => host.Scene.Tweens.Moves(l.Node));
        themes.ForEach(l => l.Text = longest);

        var problems = Problems(host.Scene, large: true).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static string LongestExplanation()
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(FolderAssets.DefaultRoot, "DB", "bonus.db")};Mode=ReadOnly");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT Content FROM bonuswords";
        using var reader = command.ExecuteReader();
        var longest = "";
        while (reader.Read())
        {
            using var entry = JsonDocument.Parse(reader.GetString(0));
            if (entry.RootElement.GetProperty("detail") is { ValueKind: JsonValueKind.Array } detail && detail.GetArrayLength() > 0
                && detail[0].GetProperty("txt").GetString() is { } text && text.Length > longest.Length)
            {
                longest = text;
            }
        }

        return longest;
    }

    private static IEnumerable<string> Problems(Scene scene, bool large)
    {
        var recorder = new ExtentRecorder(Font.Value);
        var handheld = WindowFit.For(Windows[0].Width, Windows[0].Height);
        foreach (var drawn in DrawnScreen.Of(scene).Where(d => !scene.Tweens.Moves(d.Node)))
        {
            recorder.Clear();
            if (drawn.Clip is { } clip)
            {
                recorder.PushClip(clip);
            }

            drawn.Drawable.Draw(recorder);
            var path = DrawnScreen.PathOf(drawn.Node);
            var box = drawn.Node.WorldRect;
            foreach (var (text, line, size) in recorder.Texts)
            {
                if (line.X < box.X - SLACK || line.Right > box.Right + SLACK || line.Y < box.Y - SLACK || line.Top > box.Top + SLACK)
                {
                    yield return $"{path} \"{text}\" ({line.Width:0}×{line.Height:0}) is outside its box ({box.Width:0}×{box.Height:0})";
                }

                var xHeight = size * Font.Value.XHeight * handheld.Scale;
                if (large && xHeight < SMALLEST_X_HEIGHT)
                {
                    yield return $"{path} \"{text}\" has an x-height of {xHeight:0.0} px at 1280×800 (size {size:0.0} in a box of {box.Width:0}×{box.Height:0})";
                }
            }

            // Confetti falls off the screen's edges by design, and takes itself away beyond them.
            var falls = drawn.Node.GetComponent<ConfettiPiece>() != null;
            foreach (var extent in recorder.Extents.Where(e => !falls && !IsBackdrop(e)))
            {
                foreach (var (w, h) in Windows)
                {
                    var r = WindowFit.For(w, h).ToWindow(extent);
                    if (r.X < -0.5f || r.Y < -0.5f || r.Right > w + 0.5f || r.Top > h + 0.5f)
                    {
                        yield return $"{path} ({drawn.Drawable.GetType().Name}) is drawn outside a {w}×{h} window at {r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0}";
                    }
                }
            }
        }
    }

    /// <summary>A fill or glow across the whole logical screen's width or height: a backdrop, which the window's edge may cut.</summary>
    private static bool IsBackdrop(ScreenRect r) =>
        r.X <= 0 && r.Right >= Device.LOGICAL_WIDTH || r.Y <= 0 && r.Top >= Device.LOGICAL_HEIGHT;
}
