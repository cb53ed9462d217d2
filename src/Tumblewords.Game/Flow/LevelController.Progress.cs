using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Flow;

public sealed partial class LevelController
{
    /// <summary>The index after a cleared level: the next level, the next chapter, or back to 1-1 after the last of <paramref name="chapters"/>.</summary>
    public static string NextIndex(string index, int chapters)
    {
        var (c, l) = LevelIndex.Split(index);
        if (l < GameNumbers.SMALL_STAGE_NUM)
        {
            return LevelIndex.Compose(c, l + 1);
        }

        return LevelIndex.Compose(c < chapters ? c + 1 : 1, 1);
    }

    /// <summary>Advances the progress: drops the furthest level's save when it was the one cleared, raises the best index.</summary>
    public void LevelClear()
    {
        var s = Storage.Progress.GetLevelIndex();
        var b = Storage.Progress.GetBestLevelIndex();
        if (s == b)
        {
            Storage.Level.ClearLevelProgress();
        }

        var next = NextIndex(s, ChapterLoader.ShippedCount(Services));
        Storage.Progress.SetLevelIndex(next);
        var (nc, nl) = LevelIndex.Split(next);
        var (bc, bl) = LevelIndex.Split(b);
        if (bc < nc || (bc == nc && bl < nl))
        {
            Storage.Progress.SetBestLevelIndex(next);
        }

        Services.Get<ILog>().Write(LogLines.BEST_LEVEL + Storage.Progress.GetBestLevelIndex());
    }

    /// <summary>The chapter reward, paid whenever the tenth level of a chapter is completed, replays included.</summary>
    public static void PayChapterReward(Wallet wallet, int completedStageNum)
    {
        if (completedStageNum % LevelOverScreen.SMALL_STAGE_NUM_IN_BIGSTAGE == 0)
        {
            wallet.AddGold(GameNumbers.OVER_STAGE_REWARD, GoldSource.Chapter);
        }
    }

    /// <summary>A won level is one action: the advanced indices, the dropped save, the chapter reward and the statistics are stored together.</summary>
    private void RecordWin() => Storage.Transaction(() =>
    {
        if (Daily != null)
        {
            Daily.RecordWin();
            return;
        }

        LevelClear();
        PayChapterReward(Services.Get<Wallet>(), LevelNumber);
        Services.Get<PlayerStats>().CountWin(LevelNumber);
    });

    /// <summary>Asks for the next level, then removes this stage object.</summary>
    public void RequestNextLevel()
    {
        Services.Get<FlowSignals>().NextLevel.Raise();
        Services.Get<ILog>().Write(LogLines.LEVEL_CLEAR);
        Node.Destroy();
    }
}
