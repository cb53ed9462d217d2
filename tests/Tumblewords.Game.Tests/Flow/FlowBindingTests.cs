using Tumblewords.Game.Flow;
using Tumblewords.Game.Layout;

namespace Tumblewords.Game.Tests.Flow;

/// <summary>The flow's controllers refuse to come alive unbound, naming what their builder left out, before any frame.</summary>
public sealed class FlowBindingTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    public static TheoryData<string, string> Unbound => new()
    {
        { "stage", "LevelController on \"Stage\" was not given its levelOver" },
        { "game", "GameController on \"GameController\" was not given its startPage" },
    };

    [Theory]
    [MemberData(nameof(Unbound))]
    public void AControllerLeftUnboundFailsAtOnceNamingWhatIsMissing(string which, string message)
    {
        Action build = which switch
        {
            "stage" => BuildUnboundStage,
            _ => StartUnboundGame,
        };

        var e = Assert.Throws<InvalidOperationException>(build);
        Assert.Equal(message, e.Message);
        Assert.Equal(0, world.Scene.Clock.Frame);
    }

    /// <summary>The stage's own parts, with its screens never bound to its controller.</summary>
    private void BuildUnboundStage()
    {
        var parts = LevelLayout.BuildParts(world.Scene);
        var toolBar = ToolBarLayout.Build(parts.Level, parts.Board.Play);
        parts.Level.AddComponent(new LevelController
        {
            LevelNumberText = parts.LevelNumberText,
            LevelNameText = parts.LevelNameText,
            Board = parts.Board.Board,
            AnswerPanel = parts.Panel,
            ToolBar = toolBar.Bar,
            Play = parts.Board.Play,
        });
    }

    /// <summary>A game controller hung in the scene without its screens.</summary>
    private void StartUnboundGame()
    {
        var node = world.Scene.CreateNode("GameController");
        node.AddComponent(new GameController { LevelTemplate = LevelLayout.Template() });
        world.Scene.Root.Add(node);
    }
}
