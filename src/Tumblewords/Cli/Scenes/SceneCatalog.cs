/*
 * Maps each scene name to a factory for its fixture. The scenes command uses it to check a given
 * name, to list the scenes and to run them, and the browser to move from one scene to the next. No
 * fixture exists until its factory is called.
 */
namespace Tumblewords.Cli.Scenes;

/// <summary>The scenes by name, in the order the list shows them; each opening makes its fixture anew.</summary>
public static class SceneCatalog
{
    /// <summary>
    /// Entries keep the order they are written in, and Shift+N and Shift+P follow it too, so where
    /// a new entry goes matters.
    /// </summary>
    public static readonly OrderedDictionary<string, Func<SceneFixture>> Scenes = new()
    {
        ["start-page"] = () => new StartPageScene(),
        ["settings"] = () => new SettingsScene(),
        ["settings-in-level"] = () => new SettingsInLevelScene(),
        ["store"] = () => new StoreScene(),
        ["rewarded-video"] = () => new RewardedVideoScene(),
        ["interstitial"] = () => new InterstitialScene(),
        ["daily-gift"] = () => new DailyGiftScene(),
        ["daily"] = () => new DailyScene(),
        ["daily-solved"] = () => new DailySolvedScene(),
        ["daily-clock-back"] = () => new DailyClockBackScene(),
        ["level-list"] = () => new LevelListScene(),
        ["sign-in"] = () => new SignInScene(),
        ["lesson"] = () => new LessonScene(),
        ["board"] = () => new BoardScene(),
        ["tool-bar"] = () => new ToolBarScene(),
        ["answer-panel"] = () => new AnswerPanelScene(),
        ["level-ends"] = () => new LevelEndsScene(),
        ["bonus-panel"] = () => new BonusPanelScene(),
        ["answers"] = () => new AnswersScene(),
        ["statistics"] = () => new StatisticsScene(),
        ["palettes"] = () => new PalettesScene(),
    };

    /// <summary>
    /// The dictionary's own keys, so a position here is the entry's position; the browser keeps
    /// such an index and wraps it at both ends.
    /// </summary>
    public static IReadOnlyList<string> Names => Scenes.Keys;
}
