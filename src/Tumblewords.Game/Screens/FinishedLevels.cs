using Tumblewords.Game.Foundation;

namespace Tumblewords.Game.Screens;

/// <summary>
/// Which levels count as finished: those before the furthest level reached, since play only
/// advances past a level by winning it.
/// </summary>
public static class FinishedLevels
{
    public static bool IsFinished(string index, string best)
    {
        if (!LevelIndex.TryParse(index, out var c, out var l) || !LevelIndex.TryParse(best, out var bc, out var bl))
        {
            return false;
        }

        return c < bc || (c == bc && l < bl);
    }
}
