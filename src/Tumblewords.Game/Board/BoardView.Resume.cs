using Tumblewords.Engine.Hosting;
using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Board;

/// <summary>Recreating the furthest level's saved board tile by tile, with no random draw.</summary>
public sealed partial class BoardView
{
    /// <summary>
    /// Builds the board from <paramref name="saved"/>. A record that does not fit the level is
    /// logged, dropped and the level laid out afresh; a fitting board with no word in line (the
    /// game never saves one for long) keeps its words and is laid out again, free of charge.
    /// </summary>
    public void Init(LevelData level, SavedBoard<SavedWord>? saved)
    {
        var problem = SavedBoardCheck.FindProblem(level, saved);
        if (problem != null)
        {
            Services.Get<ILog>().Write("saved board dropped, laying the level out afresh: " + problem);
            Init(level);
            return;
        }

        var record = saved!;
        var remaining = record.Target.Select(bean => bean.Content).ToList();
        AnswerPanel?.Init(level.Content, CompletedWords(level, remaining));
        Model = Layout.Recover(record);
        WordViews = new OrderedDictionary<string, WordView>(StringComparer.Ordinal);
        ShowLayout();
        OrderTileDrawing();
        Player.Init(this);
    }

    /// <summary>The level's words, in level order, that the saved board no longer holds.</summary>
    internal static List<string> CompletedWords(LevelData level, List<string> remaining) =>
        [.. level.Content.Where(w => !remaining.Contains(w))];
}
