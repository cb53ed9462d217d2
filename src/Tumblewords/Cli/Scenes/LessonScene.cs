using Tumblewords.Game.Foundation;
using Tumblewords.Game.Layout;

namespace Tumblewords.Cli.Scenes;

/// <summary>The first level's lesson of a new player: the caption and the hand along FIG, a tile tapped without a word, FIG found.</summary>
public sealed class LessonScene : SceneFixture
{
    private StageOnScreen stage = null!;

    public override string Summary => "the first level's lesson: caption and hand, a tile tapped, the first word found";

    private FirstLevelLesson Lesson => stage.Stage.GetComponent<FirstLevelLesson>()!;

    protected override void Build() => stage = new StageOnScreen(Scene, lesson: true);

    protected override IEnumerable<SceneStep> Script() =>
    [
        Step("the caption, the hand along the shortest word", () => stage.Start(1), StageOnScreen.LAID_SECONDS, () => All(
            () => Expect(Lesson.IsShowing, "the lesson"),
            () => Expect("FIG", Lesson.Shown?.GetContent(), "the word the hand shows"),
            () => Expect(Lesson.HandNode is { ActiveInHierarchy: true }, "the hand"),
            () => Shows("LEVEL 1", FirstLevelLesson.CAPTION))),
        // The hand hides while a selection is held; the tap lets go at once and spells nothing, so it comes back.
        Step("a tile tapped, no word: the hand back, the caption stays", () => stage.Tile(3, 3).OnPointerDown(stage.Tile(3, 3).Node.WorldPosition),
            0.3, () => All(
                () => Expect(Lesson.HandNode is { ActiveInHierarchy: true }, "the hand"),
                () => Expect("FIG", Lesson.Shown?.GetContent(), "the word the hand shows"),
                () => Shows(FirstLevelLesson.CAPTION))),
        Step("FIG found: the lesson is over for good", () => stage.Find("FIG"), 1.0, () => All(
            () => Expect(!Lesson.IsShowing, "the lesson gone"),
            () => ShowsNone(FirstLevelLesson.CAPTION),
            () => Expect(Services.Get<Storage>().Progress.IsTutorialDone(), "the lesson stored as learnt"))),
    ];
}
