using Tumblewords.Engine.Hosting;
using Tumblewords.Engine.Nodes;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>Recreating the furthest level's saved board tile by tile, with no random draw.</summary>
public sealed partial class StageGenerator
{
    /// <summary>
    /// Builds the board from <paramref name="saved"/>. A record that does not fit the level is
    /// logged, dropped and the level laid out afresh; a fitting board with no word in line (the
    /// game never saves one for long) keeps its words and is laid out again, free of charge.
    /// </summary>
    public void Init(LevelData stageBean, SavedBoard<SavedWord>? saved)
    {
        var problem = SavedBoardCheck.FindProblem(stageBean, saved);
        if (problem != null)
        {
            Log.Write("saved board dropped, laying the level out afresh: " + problem);
            Init(stageBean);
            return;
        }

        var record = saved!;
        ALL_LETTERS = [];
        waitInFrameContents = [];
        currentSources = [];
        foreach (var bean in record.Target)
        {
            currentSources.Add(bean.Content);
        }

        stageFinalPosition?.Init(stageBean.Content, CompletedWords(stageBean, currentSources));
        wordsMap = new OrderedDictionary<string, Word>(StringComparer.Ordinal);
        column = record.Column;
        if (!utilsHasInited)
        {
            Geometry.InitInStage(Math.Max(column, MIN_COLUMN), Node.WorldScale.X, Services.Get<IDevice>().ScreenWidth);
            utilsHasInited = true;
        }

        Geometry.SetDeltaX(Geometry.GetRealColumn() - column);
        GenerateStageFromLastStage(record.Target);
        LayoutAttempts = 1;
        LayoutFellBack = false;
        if (!AnyWordInLine())
        {
            Log.Write("the saved board has no word in line, laying its words out again");
            worldGroupIndex = 0;
            column = 0;
            RelayRemainingWords(flat: false);
            LayOutUntilAWordIsInLine();
        }

        BuildColumnSiteMap();
        BuildSiteMap();
        HandlerLetterLevel();
        handler?.Init(currentSources, siteMap, columnSiteMap, wordsMap);
    }

    /// <summary>The level's words, in level order, that the saved board no longer holds.</summary>
    internal static List<string> CompletedWords(LevelData stageBean, List<string> remaining) =>
        [.. stageBean.Content.Where(w => !remaining.Contains(w))];

    private void GenerateStageFromLastStage(List<SavedWord> target)
    {
        foreach (var bean in target)
        {
            GenerateWordCtrl(bean.Content, bean.Orientation, bean);
        }
    }
}
