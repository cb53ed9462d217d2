namespace Tumblewords.Cli.Scenes;

/// <summary>The scenes by name, in the order the list shows them; each opening makes its fixture anew.</summary>
public static class SceneCatalog
{
    public static readonly OrderedDictionary<string, Func<SceneFixture>> Scenes = new()
    {
        ["board"] = () => new BoardScene(),
        ["tool-bar"] = () => new ToolBarScene(),
        ["answer-panel"] = () => new AnswerPanelScene(),
        ["level-ends"] = () => new LevelEndsScene(),
    };

    public static IReadOnlyList<string> Names => Scenes.Keys;
}
