using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The content of the stage list: one row per chapter, stacked by the layout group and scrolled by
/// moving this node's anchored position. The first rows are made at once and the rest in batches,
/// so the list opens without a stall.
/// </summary>
public sealed class StageList : Component
{
    private Storage Storage => Services.Get<Storage>();

    public const int FIRST_BATCH = 50;
    public const int CHAPTER_COUNT = ChapterLoader.MAX_CHAPTERS;
    public const int BATCH_SIZE = 50;
    public const float BATCH_DELAY = 1.0f;
    public const float MOVE_SECONDS = 0.5f;

    private readonly List<StageListItem> items = [];

    public NodeTemplate? itemTemplate;
    public VerticalLayoutGroup? layout;

    /// <summary>The viewport that scrolls this list with the wheel and drags; the list moves itself without one.</summary>
    public ScrollView? scroller;

    public StageListItem? expandedItem { get; private set; }
    public Node rt => Node;
    public IReadOnlyList<StageListItem> Items => items;

    public void SetExpandedItem(StageListItem item)
    {
        expandedItem?.CloseItemList();
        expandedItem = item;
    }

    /// <summary>Scrolls so that the anchored position's height is y, never above the list's top.</summary>
    public void MoveTo(float y)
    {
        var target = Math.Max(y, 0);
        if (scroller != null && scroller.Content == rt)
        {
            scroller.ScrollTo(target, MOVE_SECONDS);
            return;
        }

        rt.TweenAnchoredPosition(new Vec2(rt.AnchoredPosition.X, target), MOVE_SECONDS);
    }

    /// <summary>Builds the first chapters at once and the rest in batches; both indices are ones the store has checked.</summary>
    public void GenerateList(string currentStage, string bestStage)
    {
        var (bigIndex, _) = StageIndex.Split(currentStage);
        var (bestBigIndex, bestSmallIndex) = StageIndex.Split(bestStage);
        for (var k = 1; k <= FIRST_BATCH; k++)
        {
            var item = GenerateItem(k, LevelsRange(k));
            item?.InitStage(bigIndex, bestBigIndex, bestSmallIndex);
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
            item?.InitStage(bigIndex, bestBigIndex, bestSmallIndex);
            if (i % BATCH_SIZE == 0)
            {
                yield return Wait.Seconds(delay);
            }
        }
    }

    public StageListItem? GenerateItem(int chapterNum, string levelsRange)
    {
        if (itemTemplate == null)
        {
            return null;
        }

        var item = itemTemplate.Instantiate(Node).Require<StageListItem>();
        item.WidgetInit(chapterNum, levelsRange, layout?.Spacing ?? 0);
        items.Add(item);
        return item;
    }

    /// <summary>The overall level numbers of a chapter: 11-20 for chapter 2.</summary>
    public static string LevelsRange(int chapter) =>
        (chapter * 10 - 9).ToString(CultureInfo.InvariantCulture) + "-" + (chapter * 10).ToString(CultureInfo.InvariantCulture);

    protected override void Start() =>
        GenerateList(Storage.GetStageIndex(), Storage.GetBestStageIndex());
}
