using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;
using Tumblewords.Game.Play;
using Tumblewords.Game.Screens;

namespace Tumblewords.Game.Tests.Layout;

/// <summary>
/// What a layout binds to a component after making it (the controllers' screens, the start page's
/// menu bar, the gift's page, a chapter row's list, the gesture's keyboard parts) is checked before
/// the component's first frame: one left out is named, never skipped at its first use. The scene
/// tests play the components as the layouts bind them.
/// </summary>
public sealed class UnboundComponentTests : IDisposable
{
    private static readonly Dictionary<string, Action<TestWorld>> Builds = new()
    {
        ["stage"] = BuildUnboundStage,
        ["game"] = StartUnboundGame,
        ["start page"] = ShowUnboundStartPage,
        ["daily gift"] = ShowUnboundGift,
        ["chapter row"] = world => _ = LevelListLayout.RowTemplate().Instantiate(world.Scene.Root).Require<ChapterRow>().List,
        ["gesture"] = StartUnboundGesture,
    };

    private readonly TestWorld world = new();

    public static TheoryData<string, string> Unbound => new()
    {
        { "stage", "LevelController on \"Stage\" was not given its levelOver" },
        { "game", "GameController on \"GameController\" was not given its startPage" },
        { "start page", "StartPage on \"StartPage\" was not given its menuBar" },
        { "daily gift", "DailyGift on \"checkInGift\" was not given its startPage" },
        { "chapter row", "ChapterRow on \"StageListItem\" was not given its list" },
        { "gesture", "UserGesture on \"unbound\" was not given its cursor" },
    };

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Unbound))]
    public void AComponentLeftUnboundNamesWhatItLacksBeforeItsFirstFrame(string which, string message)
    {
        var e = Assert.Throws<InvalidOperationException>(() => Builds[which](world));

        Assert.Equal(message, e.Message);
        Assert.Equal(0, world.Scene.Clock.Frame);
    }

    /// <summary>The stage's own parts, with its screens never bound to its controller.</summary>
    private static void BuildUnboundStage(TestWorld world)
    {
        var parts = LevelLayout.BuildParts(world.Scene);
        var toolBar = ToolBarLayout.Build(parts.Level, parts.Board.Play);
        parts.Level.AddComponent(new LevelController
        {
            LevelNumberText = parts.LevelNumberText,
            LevelNameText = parts.LevelNameText,
            Board = parts.Board.Board,
            AnswerPanel = parts.Panel,
            ToolBar = toolBar.Operator,
            Play = parts.Board.Play,
        });
    }

    /// <summary>A game controller hung in the scene without its screens.</summary>
    private static void StartUnboundGame(TestWorld world)
    {
        var node = world.Scene.CreateNode("GameController");
        node.AddComponent(new GameController { LevelTemplate = LevelLayout.Template() });
        world.Scene.Root.Add(node);
    }

    private static void ShowUnboundStartPage(TestWorld world)
    {
        var holder = Holder(world);
        StartPageLayout.Build(holder, new GameController { LevelTemplate = LevelLayout.Template() });
        world.Scene.Root.Add(holder);
    }

    private static void ShowUnboundGift(TestWorld world)
    {
        var holder = Holder(world);
        world.Scene.Root.Add(holder);
        DailyGiftLayout.Build(holder).Node.SetActive(true);
    }

    /// <summary>A gesture given the play and the tool bar of a real stage, but not its keyboard parts.</summary>
    private static void StartUnboundGesture(TestWorld world)
    {
        var stage = LevelLayout.Template().Build(world.Scene);
        world.Scene.Root.Add(stage);
        var bound = stage.Require<UserGesture>();
        world.Node("unbound").AddComponent(new UserGesture { BoardPlay = bound.BoardPlay, Tools = bound.Tools });
    }

    private static Node Holder(TestWorld world) => new(world.Scene, "holder") { Size = world.Scene.Root.Size };
}
