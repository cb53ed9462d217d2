using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Nodes;
using Tumblewords.Engine.Timing;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The content of the stage list: one row per chapter, stacked by the layout group and scrolled by
/// moving this node's anchored position. The first rows are made at once and the rest in batches,
/// so the list opens without a stall.
/// </summary>
public sealed class LevelList : Component
{
    private Storage Storage => Services.Get<Storage>();

    public const int FIRST_BATCH = 50;
    public const int CHAPTER_COUNT = ChapterLoader.MAX_CHAPTERS;
    public const int BATCH_SIZE = 50;
    public const float BATCH_DELAY = 1.0f;
    public const float MOVE_SECONDS = 0.5f;

    private readonly List<ChapterRow> items = [];

    public required NodeTemplate ItemTemplate { get; init; }
    public required VerticalLayoutGroup Layout { get; init; }

    /// <summary>The viewport that scrolls this list with the wheel and drags; the list moves itself while the viewport scrolls other content.</summary>
    public required ScrollView Scroller { get; init; }

    /// <summary>The row open now; none until the first row expands.</summary>
    public ChapterRow? ExpandedItem { get; private set; }
    public Node Rt => Node;
    public IReadOnlyList<ChapterRow> Items => items;

    public void SetExpandedItem(ChapterRow item)
    {
        ExpandedItem?.CloseItemList();
        ExpandedItem = item;
    }

    /// <summary>Scrolls so that the anchored position's height is y, never above the list's top.</summary>
    public void MoveTo(float y)
    {
        var target = Math.Max(y, 0);
        if (Scroller.Content == Rt)
        {
            Scroller.ScrollTo(target, MOVE_SECONDS);
            return;
        }

        Rt.TweenAnchoredPosition(new Vec2(Rt.AnchoredPosition.X, target), MOVE_SECONDS);
    }

    /// <summary>Builds the first chapters at once and the rest in batches; both indices are ones the store has checked.</summary>
    public void GenerateList(string currentStage, string bestStage)
    {
        var (bigIndex, _) = LevelIndex.Split(currentStage);
        var (bestBigIndex, bestSmallIndex) = LevelIndex.Split(bestStage);
        for (var k = 1; k <= FIRST_BATCH; k++)
        {
            var item = GenerateItem(k, LevelsRange(k));
            item.InitChapter(bigIndex, bestBigIndex, bestSmallIndex);
        }

        StartRoutine(GenerateList2(bigIndex, bestBigIndex, bestSmallIndex, BATCH_DELAY));
    }

    /// <summary>Adds chapters 51 to 400, pausing after each batch; it ends with the list.</summary>
    public IEnumerator<object?> GenerateList2(int bigIndex, int bestBigIndex, int bestSmallIndex, float delay)
    {
        yield return Wait.Seconds(delay);
        for (var i = FIRST_BATCH; i < CHAPTER_COUNT; i++)
        {
            var item = GenerateItem(i + 1, LevelsRange(i + 1));
            item.InitChapter(bigIndex, bestBigIndex, bestSmallIndex);
            if (i % BATCH_SIZE == 0)
            {
                yield return Wait.Seconds(delay);
            }
        }
    }

    public ChapterRow GenerateItem(int chapterNum, string levelsRange)
    {
        var item = ItemTemplate.Instantiate(Node).Require<ChapterRow>();
        item.WidgetInit(this, chapterNum, levelsRange, Layout.Spacing);
        items.Add(item);
        return item;
    }

    /// <summary>The overall level numbers of a chapter: 11-20 for chapter 2.</summary>
    public static string LevelsRange(int chapter) =>
        (chapter * 10 - 9).ToString(CultureInfo.InvariantCulture) + "-" + (chapter * 10).ToString(CultureInfo.InvariantCulture);

    protected override void Start() =>
        GenerateList(Storage.Progress.GetLevelIndex(), Storage.Progress.GetBestLevelIndex());
}
