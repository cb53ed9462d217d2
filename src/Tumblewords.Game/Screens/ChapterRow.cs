using System.Globalization;
using Tumblewords.Engine;
using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;

namespace Tumblewords.Game.Screens;

/// <summary>
/// One chapter row of the stage list. Tapping it expands it to its ten levels and scrolls it to
/// the middle of the screen; a row closes only when another one expands.
/// </summary>
public sealed class ChapterRow : Component
{
    /// <summary>What an expanded row adds to its height: room for the ten level entries.</summary>
    public const float EXPANDED_EXTRA_HEIGHT = 1000;

    /// <summary>Room kept around the expanded row when it is centred.</summary>
    public const float CENTRE_ALLOWANCE = 160;

    private LevelList? list;

    public required Label ChapterNumber { get; init; }
    public required Label LevelRange { get; init; }
    public required Node ChapterLock { get; init; }

    /// <summary>The row's ten level entries, hidden while the row is collapsed.</summary>
    public required ChapterLevelEntries LevelEntriesList { get; init; }

    /// <summary>The row's header, which takes the tap.</summary>
    public required Button HeaderButton { get; init; }

    /// <summary>The list that made the row (rows are made from a template, then handed their list).</summary>
    public LevelList List => Given(list);
    public Node LevelEntries => LevelEntriesList.Node;
    public float OriginHeight { get; private set; }
    public int ChapterIndex { get; private set; }
    public bool LevelEntriesMade { get; private set; }
    public float Spacing { get; private set; }
    public int BestChapter { get; private set; }
    public int BestLevel { get; private set; }
    public Node Rt => Node;
    public bool IsExpanded => LevelEntries.ActiveSelf;

    public void WidgetInit(LevelList owner, int chapterNum, string levelsRange, float spacing)
    {
        list = owner;
        this.Spacing = spacing;
        ChapterIndex = chapterNum;
        HeaderButton.AddListener(OnTapped);
        ChapterNumber.Text = "CHAPTER " + chapterNum.ToString(CultureInfo.InvariantCulture);
        LevelRange.Text = levelsRange;
        OriginHeight = Rt.Size.Y;
    }

    public void InitChapter(int bigIndex, int bestBigIndex, int bestSmallIndex)
    {
        this.BestChapter = bestBigIndex;
        this.BestLevel = bestSmallIndex;
        if (bestBigIndex >= ChapterIndex)
        {
            ChapterLock.SetActive(false);
        }

        if (bigIndex == ChapterIndex)
        {
            List.SetExpandedItem(this);
            ExpandList();
        }
    }

    public void ExpandList()
    {
        var expandedHeight = OriginHeight + EXPANDED_EXTRA_HEIGHT;
        var scaleX = Rt.WorldScale.X == 0 ? 1 : Rt.WorldScale.X;
        var screenHeight = Services.Get<IDevice>().ScreenHeight / scaleX;

        // The rows above are all collapsed, so this centres the expanded row on the screen.
        List.MoveTo((OriginHeight + Spacing) * (ChapterIndex - 1) - (screenHeight - (expandedHeight + CENTRE_ALLOWANCE)) / 2);
        Rt.Size = new Vec2(Rt.Size.X, expandedHeight);
        LevelEntries.SetActive(true);
        if (LevelEntriesMade)
        {
            return;
        }

        LevelEntriesMade = true;
        if (ChapterIndex < BestChapter)
        {
            LevelEntriesList.SubListInit(true, ChapterIndex, 0);
        }
        else if (ChapterIndex == BestChapter)
        {
            LevelEntriesList.SubListInit(false, ChapterIndex, BestLevel);
        }
        else
        {
            LevelEntriesList.SubListInit(false, ChapterIndex, 0);
        }
    }

    public void CloseItemList()
    {
        LevelEntries.SetActive(false);
        Rt.Size = new Vec2(Rt.Size.X, OriginHeight);
    }

    /// <summary>A locked chapter expands too and shows its ten locks; the expanded row re-expands, which scrolls it back.</summary>
    private void OnTapped()
    {
        List.SetExpandedItem(this);
        ExpandList();
    }
}
