using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// Which levels count as finished: those before the furthest level reached, since play only
/// advances past a level by winning it, and those up to the furthest level won, which after the
/// last shipped level (play goes round to 1-1, the furthest level reached stays) is that level.
/// </summary>
public static class FinishedLevels
{
    public static bool IsFinished(string index, string best, int furthestWon)
    {
        if (!LevelIndex.TryParse(index, out _, out _))
        {
            return false;
        }

        var number = LevelIndex.LevelNumber(index);
        return number <= furthestWon || (LevelIndex.TryParse(best, out _, out _) && number < LevelIndex.LevelNumber(best));
    }
}
