using Tumblewords.Foundation;
using Tumblewords.Platform;

namespace Tumblewords.Flow;

public sealed partial class StageCtrl
{
    /// <summary>The index after a cleared level: the next level, the next chapter, or back to 1-1 after the last.</summary>
    public static string NextIndex(string index)
    {
        var (c, l) = StageIndex.Split(index);
        if (l < Config.SMALL_STAGE_NUM)
        {
            return StageIndex.Compose(c, l + 1);
        }

        return StageIndex.Compose(c < Config.BIG_STAGE_NUM ? c + 1 : 1, 1);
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

        var next = NextIndex(s);
        Storage.SetStageIndex(next);
        var (nc, nl) = StageIndex.Split(next);
        var (bc, bl) = StageIndex.Split(b);
        if (bc < nc || (bc == nc && bl < nl))
        {
            Storage.SetBestStageIndex(next);
        }

        PlatformServices.Log.Write("最高关卡---" + Storage.GetBestStageIndex());
    }

    /// <summary>Asks for the next level, then removes this stage object.</summary>
    public void RequestNextStage()
    {
        Events.Trigger(Events.EventType.STAGE_NEXT);
        PlatformServices.Log.Write("Stage Clear......");
        Node.Destroy();
    }
}
