using System.Globalization;
using Tumblewords.Engine;

namespace Tumblewords.Game.Screens;

/// <summary>
/// One chapter row of the stage list. Tapping it expands it to its ten levels and scrolls it to
/// the middle of the screen; a row closes only when another one expands.
/// </summary>
public sealed class StageListItem : Component
{
    /// <summary>What an expanded row adds to its height: room for the ten level entries.</summary>
    public const float EXPANDED_EXTRA_HEIGHT = 1000;

    /// <summary>Room kept around the expanded row when it is centred.</summary>
    public const float CENTRE_ALLOWANCE = 160;

    public Label? stageNum;
    public Label? levelsNum;
    public Node? stageLock;
    public Node? subStageList;

    /// <summary>The row's header, which takes the tap.</summary>
    public Button? headerBtn;

    public StageList? list { get; private set; }
    public float originHeight { get; private set; }
    public int thisBigIndex { get; private set; }
    public bool subListInited { get; private set; }
    public float spacing { get; private set; }
    public int bestBigIndex { get; private set; }
    public int bestSmallIndex { get; private set; }
    public StageItemSubs? subListCtrl { get; private set; }
    public Node rt => Node;
    public bool IsExpanded => subStageList is { ActiveSelf: true };

    public void WidgetInit(int chapterNum, string levelsRange, float spacing)
    {
        this.spacing = spacing;
        thisBigIndex = chapterNum;
        list = Node.Parent?.GetComponent<StageList>();
        headerBtn?.AddListener(OnTapped);
        if (stageNum != null)
        {
            stageNum.Text = "CHAPTER " + chapterNum.ToString(CultureInfo.InvariantCulture);
        }

        if (levelsNum != null)
        {
            levelsNum.Text = levelsRange;
        }

        originHeight = rt.Size.Y;
        subListCtrl = subStageList?.GetComponent<StageItemSubs>();
    }

    public void InitStage(int bigIndex, int bestBigIndex, int bestSmallIndex)
    {
        this.bestBigIndex = bestBigIndex;
        this.bestSmallIndex = bestSmallIndex;
        if (bestBigIndex >= thisBigIndex)
        {
            stageLock?.SetActive(false);
        }

        if (bigIndex == thisBigIndex)
        {
            list?.SetExpandedItem(this);
            ExpandList();
        }
    }

    public void ExpandList()
    {
        var expandedHeight = originHeight + EXPANDED_EXTRA_HEIGHT;
        var scaleX = rt.WorldScale.X == 0 ? 1 : rt.WorldScale.X;
        var screenHeight = Services.Get<IDevice>().ScreenHeight / scaleX;

        // The rows above are all collapsed, so this centres the expanded row on the screen.
        list?.MoveTo((originHeight + spacing) * (thisBigIndex - 1) - (screenHeight - (expandedHeight + CENTRE_ALLOWANCE)) / 2);
        rt.Size = new Vec2(rt.Size.X, expandedHeight);
        subStageList?.SetActive(true);
        if (subListInited)
        {
            return;
        }

        subListInited = true;
        if (thisBigIndex < bestBigIndex)
        {
            subListCtrl?.SubListInit(true, thisBigIndex, 0);
        }
        else if (thisBigIndex == bestBigIndex)
        {
            subListCtrl?.SubListInit(false, thisBigIndex, bestSmallIndex);
        }
        else
        {
            subListCtrl?.SubListInit(false, thisBigIndex, 0);
        }
    }

    public void CloseItemList()
    {
        subStageList?.SetActive(false);
        rt.Size = new Vec2(rt.Size.X, originHeight);
    }

    /// <summary>A locked chapter expands too and shows its ten locks; the expanded row re-expands, which scrolls it back.</summary>
    private void OnTapped()
    {
        list?.SetExpandedItem(this);
        ExpandList();
    }
}
