using Tumblewords.Engine;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Flow;

public sealed partial class StageCtrl
{
    /// <summary>The index after a cleared level: the next level, the next chapter, or back to 1-1 after the last of <paramref name="chapters"/>.</summary>
    public static string NextIndex(string index, int chapters)
    {
        var (c, l) = StageIndex.Split(index);
        if (l < Config.SMALL_STAGE_NUM)
        {
            return StageIndex.Compose(c, l + 1);
        }

        return StageIndex.Compose(c < chapters ? c + 1 : 1, 1);
    }

    /// <summary>Advances the progress: drops the furthest level's save when it was the one cleared, raises the best index.</summary>
    public void StageClear()
    {
        var s = Storage.GetStageIndex();
        var b = Storage.GetBestStageIndex();
        if (s == b)
        {
            Storage.ClearStageData();
        }

        var next = NextIndex(s, ChapterLoader.ShippedCount(Services));
        Storage.SetStageIndex(next);
        var (nc, nl) = StageIndex.Split(next);
        var (bc, bl) = StageIndex.Split(b);
        if (bc < nc || (bc == nc && bl < nl))
        {
            Storage.SetBestStageIndex(next);
        }

        Services.Get<ILog>().Write("最高关卡---" + Storage.GetBestStageIndex());
    }

    /// <summary>The chapter reward, paid whenever the tenth level of a chapter is completed, replays included.</summary>
    public static void PayChapterReward(Wallet wallet, int completedStageNum)
    {
        if (completedStageNum % StageOverManager.SMALL_STAGE_NUM_IN_BIGSTAGE == 0)
        {
            wallet.AddGold(Config.OVER_STAGE_REWARD, GoldSource.Chapter);
        }
    }

    /// <summary>A won level is one action: the advanced indices, the dropped save, the chapter reward and the statistics are stored together.</summary>
    private void RecordWin() => Storage.Transaction(() =>
    {
        StageClear();
        PayChapterReward(Services.Get<Wallet>(), stageNum);
        Services.Get<PlayerStats>().CountWin();
    });

    /// <summary>Asks for the next level, then removes this stage object.</summary>
    public void RequestNextStage()
    {
        Services.Get<FlowSignals>().NextStage.Raise();
        Services.Get<ILog>().Write("Stage Clear......");
        Node.Destroy();
    }
}
