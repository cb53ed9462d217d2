using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// The ten level entries of a chapter row, made on the row's first expansion: unlocked levels show
/// their number and theme, locked ones a lock.
/// </summary>
public sealed class ChapterLevelEntries : Component
{
    /// <summary>The first entry, present in the row; it becomes level 1.</summary>
    public required Node Item { get; init; }

    /// <summary>Builds the entries for levels 2 to 10, copies of the first.</summary>
    public required NodeTemplate ItemTemplate { get; init; }

    public Rgba DarkBackground { get; private set; }
    public Rgba LightBackground { get; private set; }
    /// <summary>The chapter's levels; none for the list's rows past the shipped chapters, which never unlock.</summary>
    public ChapterFile? ChapterData { get; private set; }
    public bool EntriesMade { get; private set; }

    public IReadOnlyList<LevelEntry> Entries =>
        [.. Node.Children.Select(c => c.GetComponent<LevelEntry>()).OfType<LevelEntry>()];

    public void SubListInit(bool unLockedAll, int thisBigStageIndex, int bestSmallIndex)
    {
        if (!EntriesMade)
        {
            DataInit(thisBigStageIndex);
        }

        SetUp(Item.Require<LevelEntry>(), 1, unLockedAll || bestSmallIndex > 0, thisBigStageIndex);
        for (var n = 2; n <= GameNumbers.SMALL_STAGE_NUM; n++)
        {
            var copy = ItemTemplate.Instantiate(Node).Require<LevelEntry>();
            SetUp(copy, n, unLockedAll || n <= bestSmallIndex, thisBigStageIndex);
        }
    }

    private void DataInit(int thisBigStageIndex)
    {
        EntriesMade = true;
        DarkBackground = new Rgba(0, 0, 0, 0.8f);
        LightBackground = new Rgba(0, 0, 0, 0);

        // Only shipped chapters have data; the list's later rows are never unlocked. A chapter is read when its row first opens.
        if (thisBigStageIndex >= 1 && thisBigStageIndex <= ChapterLoader.ShippedCount(Services))
        {
            ChapterData = ChapterLoader.Load(Services.Get<IAssets>(), thisBigStageIndex);
        }
    }

    private void SetUp(LevelEntry entry, int level, bool unlocked, int chapter)
    {
        var color = level % 2 == 1 ? DarkBackground : LightBackground;
        if (unlocked && ChapterData != null)
        {
            entry.WidgetInit(chapter, level, ChapterData.GetLevel(level).Theme, color);
            LockedLevelFeedback.Detach(entry);
        }
        else
        {
            entry.WidgetInit(color);
            LockedLevelFeedback.Attach(entry, chapter, level);
        }
    }
}
