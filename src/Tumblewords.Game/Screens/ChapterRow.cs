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

    public Label? ChapterNumber;
    public Label? LevelRange;
    public Node? ChapterLock;
    public Node? LevelEntries;

    /// <summary>The row's header, which takes the tap.</summary>
    public Button? HeaderButton;

    public LevelList? List { get; private set; }
    public float OriginHeight { get; private set; }
    public int ChapterIndex { get; private set; }
    public bool LevelEntriesMade { get; private set; }
    public float Spacing { get; private set; }
    public int BestChapter { get; private set; }
    public int BestLevel { get; private set; }
    public ChapterLevelEntries? LevelEntriesList { get; private set; }
    public Node Rt => Node;
    public bool IsExpanded => LevelEntries is { ActiveSelf: true };

    public void WidgetInit(int chapterNum, string levelsRange, float spacing)
    {
        this.Spacing = spacing;
        ChapterIndex = chapterNum;
        List = Node.Parent?.GetComponent<LevelList>();
        HeaderButton?.AddListener(OnTapped);
        if (ChapterNumber != null)
        {
            ChapterNumber.Text = "CHAPTER " + chapterNum.ToString(CultureInfo.InvariantCulture);
        }

        if (LevelRange != null)
        {
            LevelRange.Text = levelsRange;
        }

        OriginHeight = Rt.Size.Y;
        LevelEntriesList = LevelEntries?.GetComponent<ChapterLevelEntries>();
    }

    public void InitChapter(int bigIndex, int bestBigIndex, int bestSmallIndex)
    {
        this.BestChapter = bestBigIndex;
        this.BestLevel = bestSmallIndex;
        if (bestBigIndex >= ChapterIndex)
        {
            ChapterLock?.SetActive(false);
        }

        if (bigIndex == ChapterIndex)
        {
            List?.SetExpandedItem(this);
            ExpandList();
        }
    }

    public void ExpandList()
    {
        var expandedHeight = OriginHeight + EXPANDED_EXTRA_HEIGHT;
        var scaleX = Rt.WorldScale.X == 0 ? 1 : Rt.WorldScale.X;
        var screenHeight = Services.Get<IDevice>().ScreenHeight / scaleX;

        // The rows above are all collapsed, so this centres the expanded row on the screen.
        List?.MoveTo((OriginHeight + Spacing) * (ChapterIndex - 1) - (screenHeight - (expandedHeight + CENTRE_ALLOWANCE)) / 2);
        Rt.Size = new Vec2(Rt.Size.X, expandedHeight);
        LevelEntries?.SetActive(true);
        if (LevelEntriesMade)
        {
            return;
        }

        LevelEntriesMade = true;
        if (ChapterIndex < BestChapter)
        {
            LevelEntriesList?.SubListInit(true, ChapterIndex, 0);
        }
        else if (ChapterIndex == BestChapter)
        {
            LevelEntriesList?.SubListInit(false, ChapterIndex, BestLevel);
        }
        else
        {
            LevelEntriesList?.SubListInit(false, ChapterIndex, 0);
        }
    }

    public void CloseItemList()
    {
        LevelEntries?.SetActive(false);
        Rt.Size = new Vec2(Rt.Size.X, OriginHeight);
    }

    /// <summary>A locked chapter expands too and shows its ten locks; the expanded row re-expands, which scrolls it back.</summary>
    private void OnTapped()
    {
        List?.SetExpandedItem(this);
        ExpandList();
    }
}
