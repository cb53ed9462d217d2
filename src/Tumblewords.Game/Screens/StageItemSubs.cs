using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The ten level entries of a chapter row, made on the row's first expansion: unlocked levels show
/// their number and theme, locked ones a lock.
/// </summary>
public sealed class StageItemSubs : Component
{
    /// <summary>The first entry, present in the row; it becomes level 1.</summary>
    public Node? item;

    /// <summary>Builds the entries for levels 2 to 10, copies of the first.</summary>
    public NodeTemplate? itemTemplate;

    public Rgba itemDarkItemBkg { get; private set; }
    public Rgba itemLightItemBkg { get; private set; }
    public CurrentBigStageData? thisStagesData { get; private set; }
    public bool hasDataInited { get; private set; }

    public IReadOnlyList<StageListItemSubItem> Entries =>
        [.. Node.Children.Select(c => c.GetComponent<StageListItemSubItem>()).OfType<StageListItemSubItem>()];

    public void SubListInit(bool unLockedAll, int thisBigStageIndex, int bestSmallIndex)
    {
        if (!hasDataInited)
        {
            DataInit(thisBigStageIndex);
        }

        if (item == null)
        {
            return;
        }

        SetUp(item.Require<StageListItemSubItem>(), 1, unLockedAll || bestSmallIndex > 0, thisBigStageIndex);
        for (var n = 2; n <= Config.SMALL_STAGE_NUM && itemTemplate != null; n++)
        {
            var copy = itemTemplate.Instantiate(Node).Require<StageListItemSubItem>();
            SetUp(copy, n, unLockedAll || n <= bestSmallIndex, thisBigStageIndex);
        }
    }

    private void DataInit(int thisBigStageIndex)
    {
        hasDataInited = true;
        itemDarkItemBkg = new Rgba(0, 0, 0, 0.8f);
        itemLightItemBkg = new Rgba(0, 0, 0, 0);

        // Only shipped chapters have data; the list's later rows are never unlocked. A chapter is read when its row first opens.
        if (thisBigStageIndex >= 1 && thisBigStageIndex <= ChapterLoader.ShippedCount(Services))
        {
            thisStagesData = ChapterLoader.Load(Services.Get<IAssets>(), thisBigStageIndex);
        }
    }

    private void SetUp(StageListItemSubItem entry, int level, bool unlocked, int chapter)
    {
        var color = level % 2 == 1 ? itemDarkItemBkg : itemLightItemBkg;
        if (unlocked && thisStagesData != null)
        {
            entry.WidgetInit(chapter, level, thisStagesData.GetStageBean(level).Theme, color);
            LockedLevelAnswer.Detach(entry);
        }
        else
        {
            entry.WidgetInit(color);
            LockedLevelAnswer.Attach(entry, chapter, level);
        }
    }
}
